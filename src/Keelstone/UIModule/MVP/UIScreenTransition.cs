using Engine.Diagnostics;
using Engine.Scene;
using Engine.Timeline;
using Engine.UI;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// The intro and outro timelines of a view, on the view's object. While a transition plays, a request for another
/// transition of this view completes at once without playing, and (with <see cref="LockInput"/>) the view holds one
/// token of the UI input lock, so input comes back only when every view's transition has stopped.
/// </summary>
public sealed class UIScreenTransition : Component
{
    private TaskCompletionSource? _animationTask;
    private IDisposable? _inputLock;
    private EventSystem? _eventSystem;

    /// <summary>The opening timeline; assign before the object wakes.</summary>
    public TimelinePlayer? IntroAnimation { get; set; }

    /// <summary>The closing timeline; assign before the object wakes.</summary>
    public TimelinePlayer? OutroAnimation { get; set; }

    /// <summary>Whether UI input is off while a transition plays.</summary>
    public bool LockInput { get; set; } = true;

    /// <summary>The clock of both timelines, applied when the object wakes.</summary>
    public TimelineUpdateMode TimelineUpdateMode { get; set; } = TimelineUpdateMode.UnscaledGameTime;

    /// <summary>True while a transition of this view plays.</summary>
    public bool IsPlaying => _animationTask is { Task.IsCompleted: false };

    public Task PlayIntroAnim() => Play(IntroAnimation);

    public Task PlayOutroAnim() => Play(OutroAnimation);

    protected override void Awake()
    {
        _eventSystem = UISystem.For(SceneObject.Runtime).Events;
        Prepare(IntroAnimation, "Intro Animation for " + Name + " is not available");
        Prepare(OutroAnimation, "Outro animation for " + Name + " is not available");
    }

    // A view destroyed mid-transition must not leave its opener waiting or the input locked.
    protected override void OnDestroy() => Finish();

    private void Prepare(TimelinePlayer? player, string missingWarning)
    {
        if (player is null || !player.HasAsset)
        {
            EngineLog.Warning(missingWarning, this);
            return;
        }
        player.UpdateMode = TimelineUpdateMode;
        player.PlayOnAwake = false;
        player.Stopped += _ => Finish();
    }

    private Task Play(TimelinePlayer? player)
    {
        if (player is null || !player.HasAsset || player.IsDestroyed) return Task.CompletedTask;
        if (IsPlaying) return Task.CompletedTask;
        var animation = new TaskCompletionSource();
        _animationTask = animation;
        if (LockInput && _eventSystem != null) _inputLock = _eventSystem.InputLock.Acquire("transition of " + Name);
        player.Time = 0;
        player.Play();
        return animation.Task;
    }

    private void Finish()
    {
        // Taken first: the completion runs the opener's next steps inline, which may start the next transition.
        var inputLock = _inputLock;
        _inputLock = null;
        _animationTask?.TrySetResult();
        inputLock?.Dispose();
    }
}
