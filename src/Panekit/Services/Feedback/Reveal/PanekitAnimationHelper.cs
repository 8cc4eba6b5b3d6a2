using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Panekit.Services.Feedback.Reveal;

/// <summary>
/// Swaps a reward popup between its watch-ad offer and its free reward, and reveals the no-thanks button only after a
/// delay so the player sees the offer first. A new call takes over: the previous call's tweens are killed and its
/// remaining waits cancelled. Waits and tweens follow the game's time scale.
/// </summary>
public sealed class PanekitAnimationHelper
{
    public const double RevealDelaySeconds = 2.0;
    public const float ScaleSeconds = 0.5f;

    private readonly List<Tween> tweens = [];
    private CancellationTokenSource cancellationTokenSource = new();

    /// <summary>With <paramref name="isActive"/> the free reward replaces the watch-ad and no-thanks buttons; without
    /// it the watch-ad button comes back and the no-thanks button follows after the delay. <paramref name="force"/>
    /// sets the scales at once (the no-thanks button still waits). Does not wait for the animation.</summary>
    public void SetActiveFreeObject(SceneObject watchAdButton, SceneObject noThanksButton, SceneObject freeReward, bool isActive, bool force = false)
    {
        ArgumentNullException.ThrowIfNull(watchAdButton);
        ArgumentNullException.ThrowIfNull(noThanksButton);
        ArgumentNullException.ThrowIfNull(freeReward);

        foreach (var tween in tweens) tween.Kill();
        tweens.Clear();
        cancellationTokenSource.Cancel();
        cancellationTokenSource.Dispose();
        cancellationTokenSource = new CancellationTokenSource();

        RunAsync(watchAdButton.Transform, noThanksButton.Transform, freeReward.Transform, isActive, force, cancellationTokenSource.Token).Forget();
    }

    private async Task RunAsync(Transform watchAd, Transform noThanks, Transform freeReward, bool isActive, bool force, CancellationToken cancellation)
    {
        try
        {
            if (force)
            {
                watchAd.LocalScale = isActive ? Vector3.Zero : Vector3.One;
                freeReward.LocalScale = isActive ? Vector3.One : Vector3.Zero;
                noThanks.LocalScale = Vector3.Zero;
                if (isActive) return;
            }
            else if (isActive)
            {
                Scale(watchAd, 0f, Ease.InBack);
                Scale(noThanks, 0f, Ease.InBack);
                await GameTask.Delay(ScaleSeconds, DelayClock.Scaled, cancellation);
                Scale(freeReward, 1f, Ease.OutBack);
                return;
            }
            else
            {
                Scale(freeReward, 0f, Ease.InBack);
                await GameTask.Delay(ScaleSeconds, DelayClock.Scaled, cancellation);
                Scale(watchAd, 1f, Ease.OutBack);
            }

            await GameTask.Delay(RevealDelaySeconds, DelayClock.Scaled, cancellation);
            Scale(noThanks, 1f, Ease.OutBack);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Taken over by a newer call: its reveals win.
        }
    }

    private void Scale(Transform transform, float to, Ease ease) => tweens.Add(transform.DoScale(to, ScaleSeconds).SetEase(ease));
}
