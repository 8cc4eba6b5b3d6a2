/*
 * Tests small UI and scene components: button animation, canvas scaling, camera stacking, sound
 * and particle buttons, and objects that turn with the device. Each test builds its own scene
 * objects, calls the component directly and, where something is animated, advances time through
 * Seconds. Components that read their fields on activation are set up on an inactive object, which
 * is switched on afterwards. The camera stack is static state, so its tests read it from the
 * CameraStacker type and not from an instance.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.Utilities.Widgets;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.Utilities;

[Collection("Engine")]
public sealed class WidgetTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Turns seconds into ticks at 60 a second and rounds, so 0.12 gives 7 ticks (7.2) and 0.55
    /// gives 33.
    /// </summary>
    private void Seconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) _engine.Tick();
    }

    [Fact]
    public void A_pressed_button_shrinks_settles_at_one_on_release_and_gets_its_own_scale_back_when_re_enabled()
    {
        var o = new SceneObject("Button");
        // A starting scale of 1.2 separates the two rest values: release settles at 1, whereas
        // re-enabling restores 1.2.
        o.Transform.LocalScale = new Vector3(1.2f);
        var button = o.AddComponent<AnimationButton>();
        _engine.Runtime.Clock.TimeScale = 0f; // unscaled: plays over a pause

        button.AnimatePressDown();
        Seconds(0.2);
        Assert.Equal(0.92f, o.Transform.LocalScale.X, 3);
        button.AnimatePopup();
        Seconds(0.12);
        // Caught in the middle of the popup, where the scale overshoots 1 before it settles.
        Assert.True(o.Transform.LocalScale.X > 1.0f);
        Seconds(0.3);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);

        button.Enabled = false;
        button.Enabled = true;
        Assert.Equal(1.2f, o.Transform.LocalScale.X, 3);
        // With animation ignored a press leaves 1.2 untouched, where the first press went to 0.92.
        button.IgnoreAnimate = true;
        button.AnimatePressDown();
        Seconds(0.2);
        Assert.Equal(1.2f, o.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// In landscape 2400x1080 (2.22) matches height and 1920x1080 (1.78) matches width, so the
    /// limit lies between them. Portrait has a limit of its own: 1080x1920 (0.56) matches height
    /// and 1080x2400 (0.45) matches width.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0f)]
    public void The_canvas_matches_height_on_displays_at_least_as_wide_as_the_standard_ratio(int width, int height, float match)
    {
        _engine.Runtime.ScreenWidth = width;
        _engine.Runtime.ScreenHeight = height;
        var o = new SceneObject("Canvas");
        // Starts at 0.5, so that both 0 and 1 prove the component wrote the value. It is read
        // without a tick, so the screen size must be set before the component is added.
        o.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        o.AddComponent<ScaleScreenRatio>();
        Assert.Equal(match, o.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    /// <summary>
    /// Builds the camera on an inactive object, so that role and order are already set when the
    /// stacker is enabled. Otherwise an overlay could register with default values.
    /// </summary>
    private static CameraStacker Camera(string name, bool isBase, int order, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.AddComponent<Camera>();
        var stacker = o.AddComponent<CameraStacker>();
        stacker.IsBaseCameraStack = isBase;
        stacker.OrderInCameraStack = order;
        if (active) o.SetActive(true);
        return stacker;
    }

    [Fact]
    public void The_base_camera_collects_enabled_overlays_in_stack_order_and_later_overlays_join_in_order()
    {
        // The overlays are created in reverse order and before any base camera. They stay out of
        // the list until a base is enabled, which then picks them up sorted as 1, 5.
        var late = Camera("Late", false, 5);
        var first = Camera("First", false, 1);
        Assert.Null(CameraStacker.BaseCamera);
        Assert.Empty(CameraStacker.CameraStackers);

        var main = Camera("Main", true, 0);
        Assert.Same(main, CameraStacker.BaseCamera);
        Assert.Equal(new[] { first, late }, CameraStacker.CameraStackers);
        // Order 3 has to land between 1 and 5, so a late overlay is inserted by its order and not
        // appended.
        var middle = Camera("Middle", false, 3);
        Assert.Equal(new[] { first, middle, late }, CameraStacker.CameraStackers);
        Assert.Equal(CameraStacker.CameraStackers.Select(s => s.CurCamera), CameraStacker.AppliedStack);

        middle.Enabled = false;
        // A disabled overlay keeps its place in the list; disabling the base camera is what
        // empties it.
        Assert.Equal(3, CameraStacker.CameraStackers.Count);
        main.Enabled = false;
        Assert.Null(CameraStacker.BaseCamera);
        Assert.Empty(CameraStacker.CameraStackers);
    }

    [Fact]
    public void A_second_base_camera_warns_and_takes_over()
    {
        Camera("One", true, 0);
        var two = Camera("Two", true, 0);
        Assert.Contains("Have 2 camera base on scene", _log.Messages(LogKind.Warning));
        Assert.Same(two, CameraStacker.BaseCamera);
    }

    [Fact]
    public void A_mech_button_plays_its_sound_and_switches_its_particles()
    {
        var audio = new RecordingAudio();
        var container = new DiContainer(_engine.Runtime);
        container.Bind<IAudioService>().FromInstance(audio);
        var o = new SceneObject("Play");
        // Kept inactive until the audio service is injected and the particle lists are filled, so
        // the button wakes up complete.
        o.SetActive(false);
        var mech = o.AddComponent<MechButton>();
        container.InjectSceneObject(o);
        var press = new SceneObject("Press");
        var hover = new SceneObject("Hover");
        var idle = new SceneObject("Idle");
        // Starts hidden, so that finding it active after the click proves that the click showed
        // it.
        press.SetActive(false);
        mech.PressParticles.Add(press);
        mech.HoverParticles.Add(hover);
        mech.DefaultParticles.Add(idle);
        o.SetActive(true);

        mech.OnPointerClick(new PointerEventData());
        Assert.Equal(new[] { MechButton.DefaultSfxName }, audio.Played);
        Assert.True(press.ActiveSelf);

        // Hover off: entering shows nothing, leaving still hides.
        hover.SetActive(false);
        mech.OnPointerEnter(new PointerEventData());
        Assert.False(hover.ActiveSelf);
        hover.SetActive(true);
        mech.OnPointerExit(new PointerEventData());
        Assert.False(hover.ActiveSelf);

        // This call also turns hover on, which is why the same pointer entry that showed nothing
        // before now shows the hover particles.
        mech.SetDefaultParticleActive(true);
        mech.OnPointerEnter(new PointerEventData());
        Assert.True(hover.ActiveSelf);
        mech.SetDisableAllFx();
        Assert.Equal((false, false, false), (press.ActiveSelf, idle.ActiveSelf, mech.IsActiveHover));
    }

    [Fact]
    public void A_sound_component_without_a_name_logs_and_plays_nothing()
    {
        var hover = new SceneObject("HoverArea").AddComponent<MechPointerEvent>();
        hover.OnPointerEnter(new PointerEventData());
        Assert.Contains("HoverArea missing sfx", _log.Messages(LogKind.Error));
    }

    /// <summary>
    /// Left and right turn the objects to 270 and 90 degrees, upside down to 180, and the two flat
    /// positions to 0.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.LandscapeLeft, 270f)]
    [InlineData(DeviceOrientation.LandscapeRight, 90f)]
    [InlineData(DeviceOrientation.PortraitUpsideDown, 180f)]
    [InlineData(DeviceOrientation.FaceUp, 0f)]
    [InlineData(DeviceOrientation.FaceDown, 0f)]
    public void Listed_objects_turn_with_the_orientation(DeviceOrientation orientation, float z)
    {
        var watcher = new SceneObject("Watcher").AddComponent<DetectRotateOrientation>();
        var panel = new SceneObject("Panel");
        // Starting at 45 degrees means that the cases expecting 0 also need a real turn.
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var rotate = new SceneObject("Rotator").AddComponent<RotateUIFollowOrientation>();
        rotate.ListObjects.Add(panel);
        rotate.DetectRotateOrientation = watcher;
        _engine.Tick();
        // Stop the watcher's polling, which would put the window's own orientation back.
        watcher.isAlive = false;
        Seconds(0.2);

        rotate.RotateScreen(orientation);
        Seconds(0.55);
        // Brings the angle into 0 to 360 before comparing, as an equal turn may be stored as a
        // negative: -90 becomes 270.
        var angle = (panel.Transform.LocalEulerAngles.Z % 360 + 360) % 360;
        Assert.Equal(z, angle, 1);
    }
}
