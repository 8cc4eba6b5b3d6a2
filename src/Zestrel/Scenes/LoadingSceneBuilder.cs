using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes;

/// <summary>The first scene: a camera, a backdrop and the game's title.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(24, 28, 40);

        var ground = new SceneObject("Backdrop");
        var sprite = ground.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(TextureFactory.RoundedBox("LoadingBackdrop", 1400, 220, 40, new Color(52, 120, 88)));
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
    }
}
