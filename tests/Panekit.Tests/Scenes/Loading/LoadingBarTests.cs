/*
 * Checks loading progress in two halves: LoadingProgress, which turns the shares of its steps into
 * one ratio and raises Changed, and the loading view, which tweens a slider towards the value it
 * is given. The view tests step the clock of _runtime by hand. xUnit creates the class anew for
 * each test and disposes it afterwards, so clock and objects are not shared.
 */
using Engine.Scene;
using Engine.UI;
using Panekit.Scenes.Loading;

namespace Panekit.Tests.Scenes.Loading;

[Collection("Engine")]
public sealed class LoadingBarTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_bar_is_asked_for_the_finished_shares_over_the_steps_plus_one_and_a_share_only_grows()
    {
        var progress = new LoadingProgress();
        var asked = new List<float>();
        progress.Changed += asked.Add;

        var first = progress.Register();
        var second = progress.Register();
        first.Complete();
        // Two steps are registered and one is complete, so the ratio is 1 / (2 + 1).
        Assert.Equal(1f / 3f, asked[^1], 5);

        second.Report(0.5f);
        second.Report(0.25f);
        second.Report(0.5f);
        Assert.Equal(1.5f / 3f, progress.Ratio, 5);
        // Only the completion and the first report of 0.5 raised Changed. The lower 0.25 and the
        // repeated 0.5 changed nothing, and registering a step raises nothing either.
        Assert.Equal(2, asked.Count);

        // A step registered late lowers the ratio; only completing the load fills the extra step.
        progress.Register().Complete();
        second.Complete();
        Assert.Equal(3f / 4f, progress.Ratio, 5);
        // Steps includes the extra one: three registered steps count as 4, which is the divisor
        // above.
        Assert.Equal(4, progress.Steps);
    }

    [Fact]
    public void The_view_never_moves_back_tweens_on_unscaled_time_and_labels_the_whole_percentage()
    {
        var view = View();
        view.loadingText = "Loading {0}%";
        Assert.Equal("Loading 0%", view.loadingProgressTxt!.Text);

        // With scaled time stopped, the slider can reach 0.375 only if its tween runs on unscaled
        // time.
        _runtime.Runtime.Clock.TimeScale = 0f;
        view.SetProgress(0.375f);
        _runtime.TickSeconds(PanekitLoadingScreenView.TweenSeconds + 0.05);
        Assert.Equal(0.375f, view.LoadingSlider!.Value, 4);
        // 37.5 is cut to 37, not rounded up to 38.
        Assert.Equal("Loading 37%", view.loadingProgressTxt.Text);

        view.SetProgress(0.25f);
        _runtime.TickSeconds(0.6);
        Assert.Equal(0.375f, view.LoadingSlider.Value, 4);
        Assert.Equal(0.375f, view.TrueProgress);

        var complete = view.CompleteLoading();
        _runtime.Tick();
        Assert.False(complete.IsCompleted);
        _runtime.Await(complete);
        Assert.Equal(1f, view.LoadingSlider.Value);
        Assert.Equal("Loading 100%", view.loadingProgressTxt.Text);
    }

    [Fact]
    public void A_view_without_a_bar_ignores_progress_and_completes_at_once()
    {
        // Added to a bare object instead of built from the template, so the view has no slider to
        // move.
        var view = RectTransform.Create("PanekitLoadingScreenView").SceneObject.AddComponent<PanekitLoadingScreenView>();
        view.SetProgress(0.5f);
        Assert.Equal(0f, view.TrueProgress);
        Assert.True(view.CompleteLoading().IsCompleted);
    }

    private static PanekitLoadingScreenView View()
    {
        var root = new SceneObject(PanekitLoadingScreenPresenter.AssetKey);
        return PanekitLoadingScreenTemplate.Build<PanekitLoadingScreenView>(root);
    }
}
