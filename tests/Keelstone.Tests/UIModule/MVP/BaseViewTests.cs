/*
 * Checks how a screen view opens, closes, hides and is destroyed, by reading its canvas group, its
 * events, the input lock and the log. Make registers a template with the wanted intro and outro
 * lengths, instantiates it under the show root and returns the HookView, which records its events
 * in Steps. Tests can start a transition without awaiting it and then step frames with TickFor, so
 * they see the state while an animation is still running.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Keelstone.Tests.UIModule.ScreenFlow;
using Keelstone.UIModule.MVP;

namespace Keelstone.Tests.UIModule.MVP;

[Collection("Engine")]
public sealed class BaseViewTests : IDisposable
{
    private const double Frame = ScreenFixture.Frame;

    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class HookView : BaseView
    {
        public readonly List<string> Steps = new();

        public HookView()
        {
            ViewDidOpen += () => Steps.Add("opened");
            ViewDidClose += () => Steps.Add("closed");
            ViewDidDestroy += () => Steps.Add("destroyed");
        }

        protected override void OnViewDestroy() => Steps.Add("OnViewDestroy");
    }

    /// <summary>
    /// A length of 0 leaves the view without a timeline for that direction, so it opens at once
    /// with a warning. Each call registers a template under its key, so a test that makes several
    /// views gives each its own.
    /// </summary>
    private HookView Make(double intro, double outro, bool lockInput = true, string key = "View")
    {
        _f.RegisterView<HookView>(key, intro, outro);
        var o = _f.Runtime.Templates.Get(key).Instantiate(_f.ShowRoot);
        o.GetComponent<UIScreenTransition>()!.LockInput = lockInput;
        return o.GetComponent<HookView>()!;
    }

    private static CanvasGroup Group(BaseView v) => v.SceneObject.GetComponent<CanvasGroup>()!;

    private bool InputLocked => UISystem.For(_f.Runtime).Events.InputLock.IsLocked;

    /// <summary>
    /// Rounds to whole frames, because a plain cast would drop a frame when the division lands just
    /// under a whole number, such as 5.9999.
    /// </summary>
    private void TickFor(double seconds) => _f.Tick((int)Math.Round(seconds / Frame));

    [Fact]
    public void A_fresh_view_is_ready_transparent_and_lets_the_pointer_through()
    {
        var view = Make(0.2, 0.2);

        Assert.True(view.IsReadyToUse);
        Assert.Equal(0f, Group(view).Alpha);
        Assert.False(Group(view).BlocksRaycasts);
        Assert.Null(UISystem.For(_f.Runtime).Events.Raycast(new Microsoft.Xna.Framework.Vector2(640, 360)));
    }

    [Fact]
    public void Opening_is_opaque_before_the_intro_and_closing_stays_opaque_until_the_outro_stops()
    {
        var view = Make(0.2, 0.3);

        var open = view.Open();
        Assert.Equal(1f, Group(view).Alpha);
        Assert.True(Group(view).BlocksRaycasts);
        TickFor(0.1);
        Assert.False(open.IsCompleted);
        // 0.1 and 0.15 seconds add up to 0.25, which is past the 0.2 second intro.
        TickFor(0.15);
        Assert.True(open.IsCompletedSuccessfully);
        Assert.Contains("open screen view View", _f.Log.Messages(LogKind.Info));

        var close = view.Close();
        TickFor(0.2);
        Assert.False(close.IsCompleted);
        Assert.Equal(1f, Group(view).Alpha);
        TickFor(0.15);
        Assert.True(close.IsCompletedSuccessfully);
        Assert.Equal(0f, Group(view).Alpha);
        Assert.Equal(["opened", "closed"], view.Steps);
    }

    [Fact]
    public void Without_an_intro_timeline_a_view_opens_at_once()
    {
        var view = Make(0, 0);

        Assert.True(view.Open().IsCompletedSuccessfully);
        Assert.Equal(["opened"], view.Steps);
        Assert.Contains("Intro Animation for View is not available", _f.Log.Messages(LogKind.Warning));
        Assert.Contains("Outro animation for View is not available", _f.Log.Messages(LogKind.Warning));
    }

    [Fact]
    public void A_close_during_the_intro_skips_the_outro_and_input_returns_when_the_intro_stops()
    {
        var view = Make(0.3, 0.3);
        var open = view.Open();
        TickFor(0.1);
        Assert.True(InputLocked);

        // The intro has 0.2 seconds left, yet the close completes at once and turns the view
        // transparent. The lock belongs to the intro still playing, so it is released when that
        // stops at 0.3 seconds, not by the close.
        Assert.True(view.Close().IsCompletedSuccessfully);
        Assert.Equal(0f, Group(view).Alpha);
        Assert.True(InputLocked);

        TickFor(0.25);
        Assert.True(open.IsCompleted);
        Assert.False(InputLocked);
    }

    [Fact]
    public void Input_stays_off_until_every_playing_transition_has_stopped()
    {
        var shortOne = Make(0.1, 0, key: "Short");
        var longOne = Make(0.4, 0, key: "Long");
        // Still playing at the last check, 0.45 seconds in, when Short (0.1) and Long (0.4) have
        // stopped. With LockInput off it must not hold the lock.
        var quiet = Make(0.6, 0, lockInput: false, key: "Quiet");

        shortOne.Open();
        longOne.Open();
        quiet.Open();
        TickFor(0.2);
        Assert.True(InputLocked);
        TickFor(0.25);
        Assert.False(InputLocked);
    }

    [Fact]
    public void Hide_and_show_switch_at_once_without_events()
    {
        var view = Make(0.2, 0.2);

        view.Hide();
        view.Show();

        Assert.Equal(1f, Group(view).Alpha);
        Assert.True(Group(view).BlocksRaycasts);
        Assert.Empty(view.Steps);
    }

    [Fact]
    public void Destroying_the_view_raises_its_event_once_after_its_hook()
    {
        var view = Make(0, 0);

        view.DestroySelf();
        // Both calls come before the frame is stepped, so the second meets a view already being
        // destroyed and must add nothing.
        view.DestroySelf();
        _f.Tick();

        Assert.Equal(["OnViewDestroy", "destroyed"], view.Steps);
    }

    [Fact]
    public void A_view_without_a_transition_is_reported_and_fails_to_open_or_close()
    {
        var o = new SceneObject("Bare");
        o.Transform.SetParent(_f.ShowRoot, false);
        var view = o.AddComponent<HookView>();

        Assert.Contains("Can not find UIScreenTransition component in Bare screen", _f.Errors);
        Assert.True(view.IsReadyToUse);
        // Alpha is set before the missing transition is needed, so the failed close still leaves
        // the view at 0 and the failed open at 1.
        Assert.Throws<InvalidOperationException>(() => view.Close().GetAwaiter().GetResult());
        Assert.Equal(0f, Group(view).Alpha);
        Assert.Throws<InvalidOperationException>(() => view.Open().GetAwaiter().GetResult());
        Assert.Equal(1f, Group(view).Alpha);
    }
}
