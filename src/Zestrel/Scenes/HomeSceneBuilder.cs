using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// "1.HomeScene", where the loading screen leads: a camera and a backdrop behind the root canvas handed to
/// <see cref="HomeSceneInstaller"/>, which opens the map-select screen on it.
/// </summary>
public static class HomeSceneBuilder
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(24, 28, 40);

        var ground = new SceneObject("Backdrop");
        var sprite = ground.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(TextureFactory.RoundedBox("HomeBackdrop", 2000, 260, 60, new Color(34, 40, 58)));
        ground.Transform.Position = new Vector3(0, -4.6f, 0);

        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<HomeSceneInstaller>();
        installer.RootUICanvas = canvas;
        context.Installers.Add(installer);
    }
}
