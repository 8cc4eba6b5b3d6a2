using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// "1.HomeScene", where the loading screen leads: for now a camera, a backdrop and the game's title over an empty root
/// canvas handed to <see cref="HomeSceneInstaller"/>; the map select takes its place.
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
        sprite.Sprite = Sprite.FromTexture(TextureFactory.RoundedBox("HomeBackdrop", 1400, 220, 40, new Color(52, 120, 88)));
        ground.Transform.Position = new Vector3(0, -3.6f, 0);

        var title = new SceneObject("Title").AddComponent<ScreenLabel>();
        title.Text = "Zestrel";
        title.Size = 96;
        title.Bold = true;
        title.Color = new Color(255, 214, 102);
        title.Anchor = new Vector2(0.5f, 0.4f);

        var subtitle = new SceneObject("Subtitle").AddComponent<ScreenLabel>();
        subtitle.Text = "Ragdoll sandbox";
        subtitle.Size = 36;
        subtitle.Color = new Color(220, 226, 240);
        subtitle.Anchor = new Vector2(0.5f, 0.55f);

        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<HomeSceneInstaller>();
        installer.RootUICanvas = canvas;
        context.Installers.Add(installer);
    }
}
