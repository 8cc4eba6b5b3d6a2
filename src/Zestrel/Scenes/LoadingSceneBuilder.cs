using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// "0.LoadingScene": a camera and the root canvas with "LoadingScreenView" under its show root, handed to
/// <see cref="LoadingSceneInstaller"/>, whose presenter runs the loading sequence.
/// </summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(24, 28, 40);

        var canvas = RootCanvas.Create("RootCanvas", new Vector2(1920, 1080));
        LoadingScreenView.Build(RectTransform.Create(LoadingScreenView.AssetKey, canvas.ShowRoot).SceneObject);

        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<LoadingSceneInstaller>();
        installer.RootUICanvas = RootUICanvas.On(canvas);
        context.Installers.Add(installer);
    }
}
