/*
 * Tests the on-screen diagnostics: the frame-time overlay and the build label. Frames advances the
 * engine and renders into a DrawRecorder, so a test can read which text was drawn, where and in
 * which colour.
 */
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Keelstone.Models;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.Utilities.ApplicationServices;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Utilities.ApplicationServices;

[Collection("Engine")]
public sealed class DiagnosticLabelTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly DrawRecorder _screen = new(1280, 720);

    /// <summary>
    /// Only the overlay test creates a project context, hence the null check. It is disposed before
    /// the engine it runs on.
    /// </summary>
    public void Dispose()
    {
        ProjectContext.Current?.Dispose();
        _engine.Dispose();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _engine.Runtime.Loop.Tick(RunningEngine.Frame, () => _engine.Runtime.Rendering.Render(_screen));
    }

    private IEnumerable<RecordedDraw> Texts => _screen.Draws.Where(d => d.Kind == "text");

    [Fact]
    public void The_frame_time_text_has_one_decimal_of_milliseconds_and_whole_frames_per_second()
    {
        // 0.0166 s is 16.6 ms, and 1 / 0.0166 = 60.2 is shown as 60.
        Assert.Equal("16.6 ms (60 fps)", Fps.FormatFrameTime(0.0166f));
    }

    [Fact]
    public void The_overlay_hides_itself_on_start_and_once_shown_draws_the_smoothed_frame_time_top_left()
    {
        ProjectContext.Create(_engine.Runtime, c => c.Install<FpsInstaller>());
        var overlay = Assert.Single(SceneObject.FindObjectsOfType<Fps>(includeInactive: true));
        Frames(2);
        Assert.False(overlay.SceneObject.ActiveSelf);
        Assert.Empty(Texts);

        overlay.SceneObject.SetActive(true);
        // Gives the smoothed value 120 frames to settle on the real frame time, 1/60 s or 16.7 ms.
        // Finding a single text afterwards also means that the recorder does not pile up draws
        // from earlier frames.
        Frames(120);

        var label = Assert.Single(Texts);
        Assert.Equal(("16.7 ms (60 fps)", Vector2.Zero, Color.Red), (label.Key, label.Position, label.Color));
    }

    [Fact]
    public void The_build_label_shows_the_build_identity_then_hides_its_object()
    {
        var info = new SceneObject("build", _engine.Runtime).AddComponent<GameInfoMono>();

        Frames(1);

        // The label component comes with GameInfoMono, as the test never adds it, and its text
        // stays readable after the object is hidden.
        Assert.Matches(@"^v\d+\.\d+\.\d+ - Build: \d+ - \d{4}-\d\d-\d\d \d\d:\d\d$", info.GetComponent<ScreenLabel>()!.Text);
        Assert.Equal(GameVersion.FullInfo, info.GetComponent<ScreenLabel>()!.Text);
        Assert.False(info.SceneObject.ActiveSelf);
    }
}
