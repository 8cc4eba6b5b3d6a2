using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Ragdoll.Splats;
using Vornic.Zestrel.Templates.Effects;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox scene "2.MainScene": the root canvas handed to <see cref="MainSceneInstaller"/> on the scene's context,
/// the main camera, the virtual camera that drives it on the object tagged <see cref="VirtualCameraTag"/>, and the
/// damage and splat services on the object tagged "HealthSystem".
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>The tag of the object whose virtual camera the editor's camera commands and the pinch zoom move.</summary>
    public const string VirtualCameraTag = "Camera";

    public static readonly Vector3 VirtualCameraPosition = new(0f, 3f, -10f);
    public const float VirtualCameraSize = 5f;

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = VirtualCameraPosition;
        camera.AddComponent<Camera>().BackgroundColor = new Color(150, 200, 240);

        var rig = new SceneObject("Virtual Camera") { Tag = VirtualCameraTag };
        rig.Transform.Position = VirtualCameraPosition;
        rig.AddComponent<VirtualCamera>().OrthographicSize = VirtualCameraSize;

        var damage = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag };
        var healthSystem = damage.AddComponent<HealthSystem>();
        SplatEffects.Equip(damage.AddComponent<ColorSplatSystem>());

        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<MainSceneInstaller>();
        installer.RootUICanvas = canvas;
        installer.healthSystem = healthSystem;
        context.Installers.Add(installer);
    }
}
