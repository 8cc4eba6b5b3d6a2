using System.Globalization;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Panekit.Events;
using Panekit.Scenes.Utils;
using Panekit.Services;

namespace Panekit.Scenes.Leaderboard;

/// <summary>
/// The player's standing in a made-up world ranking: the rank follows the current level, the rows around it are
/// generated, and the player's row climbs from the previous level's rank to the current one while the share of
/// players beaten counts along; the popup then closes itself. Nothing leaves or enters the device.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: false, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitLeaderBoardPopupPresenter : PanekitBasePopupPresenter<PanekitLeaderboardPopupView>
{
    public const string AssetKey = "PanekitLeaderboardPopupView";
    public const string SFXLeaderboard = "sfx_leaderboard";

    private const int indexPadding = 4;
    private const float scrollDuration = 3f;
    private const float scaleTime = 1f;

    private readonly DiContainer _container;
    private readonly PanekitLevelDataController _levelDataController;
    private readonly PanekitSoundServices _soundServices;
    private readonly List<Tween> animationTweenList = new();
    private CancellationTokenSource? animationCancelTokenSource;
    private SceneObject? yourClone;

    public PanekitLeaderBoardPopupPresenter(SignalBus signalBus, DiContainer container, PanekitLevelDataController levelDataController,
        PanekitSoundServices soundServices) : base(signalBus)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    /// <summary>The player's floating row while the animation runs; none before and after.</summary>
    public PanekitLeaderboardItemView? YourRow { get; private set; }

    public override Task BindData()
    {
        DoAnimation().Forget();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The rank of <paramref name="level"/>: the lowest rank at level 0, the highest at the last level, rising with
    /// the fourth root between. Levels are taken as 0 to <c>MaxLevel</c>: a higher level ranks as the last one
    /// instead of past the top (negative ranks), a negative one as level 0 instead of a rank that is no number.
    /// </summary>
    public int GetRankWithLevel(int level)
    {
        var clamped = Math.Clamp(level, 0, Math.Max(View.MaxLevel, 0));
        var progress = View.MaxLevel <= 0 ? 1f : clamped / (float)View.MaxLevel;
        return (int)(View.LowestRank - MathF.Pow(progress, 0.25f) * View.RankRange);
    }

    public string GetBetterThanText(int currentRank)
    {
        var x = View.LowestRank * 1.5f;
        return string.Format(CultureInfo.InvariantCulture, "you are better than <color=#2DF2FF><size=120%>{0:F2}%</size ></color > of people", (x - currentRank) / x * 100);
    }

    public override void Dispose()
    {
        base.Dispose();
        _soundServices.StopSound(SFXLeaderboard);
        animationCancelTokenSource?.Cancel();
        animationCancelTokenSource?.Dispose();
        animationCancelTokenSource = null;
        if (ViewExists) View.Adapter.StopMovement();
        foreach (var tween in animationTweenList) tween.Kill();
        animationTweenList.Clear();
        if (yourClone is { IsDestroyed: false }) SceneObject.Destroy(yourClone);
        yourClone = null;
        YourRow = null;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(CloseView);
    }

    private async Task DoAnimation()
    {
        // Made before the list fills, so that a close during the fill also ends the animation.
        var source = new CancellationTokenSource();
        animationCancelTokenSource?.Cancel();
        animationCancelTokenSource?.Dispose();
        animationCancelTokenSource = source;
        animationTweenList.Clear();
        var cancellation = source.Token;

        var level = _levelDataController.GetCurrentLevelData().Level;
        var oldRank = GetRankWithLevel(level - 1);
        var newRank = GetRankWithLevel(level);
        var flags = View.CountryFlags;
        var rows = new List<PanekitLeaderboardItemModel>(oldRank - newRank + 2 * indexPadding);
        for (var rank = newRank - indexPadding; rank < oldRank + indexPadding; rank++)
        {
            rows.Add(new PanekitLeaderboardItemModel(rank, flags.GetRandomFlag(), PanekitRandomName.Generate(), false));
        }
        const int newIndex = indexPadding;
        var oldIndex = oldRank - newRank + indexPadding;
        rows[newIndex].IsYou = true;
        rows[oldIndex].IsYou = true;
        rows[oldIndex].CountryFlag = flags.GetLocalDeviceFlagByDeviceLang();
        rows[oldIndex].Name = "You";

        _soundServices.PlaySound(SFXLeaderboard);
        var adapter = View.Adapter;
        await adapter.InitItemAdapter(rows, _container);
        if (cancellation.IsCancellationRequested) return;
        adapter.ScrollTo(oldIndex - indexPadding);

        PanekitLeaderboardItemView? copy = null;
        if (adapter.GetItemViewsHolderIfVisible(oldIndex) is not null && adapter.Parameters.ItemTemplate is { } template)
        {
            copy = CopyRow(template, rows[oldIndex]);
        }
        else
        {
            // A viewport of fewer than five rows has no old row to copy; the ranking still scrolls.
            EngineLog.Warning("The leaderboard shows too few rows to lift the player's row.");
        }
        ShowBetterThan(oldRank);

        try
        {
            if (copy != null) Track(copy.Transform.DoScale(1.1f, scaleTime).SetEase(Ease.InOutBack));
            await GameTask.Delay(scaleTime, DelayClock.Unscaled, cancellation);

            if (copy != null)
            {
                Track(copy.ShowRankUP());
                var gained = 0;
                Track(Tweens.To(() => gained, v => copy.SetRankUp(gained = v), oldRank - newRank, scrollDuration));
            }
            var shownRank = oldRank;
            Track(Tweens.To(() => shownRank, v =>
            {
                shownRank = v;
                copy?.SetRank(v);
                ShowBetterThan(v);
            }, newRank, scrollDuration));
            adapter.SmoothScrollTo(newIndex - indexPadding, scrollDuration, overrideCurrentScrollingAnimation: true);
            await GameTask.Delay(scrollDuration, DelayClock.Unscaled, cancellation);

            if (copy != null) Track(copy.Transform.DoScale(1f, scaleTime).SetEase(Ease.InOutBack));
            await GameTask.Delay(scaleTime + 2, DelayClock.Unscaled, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        CloseView();
    }

    private PanekitLeaderboardItemView CopyRow(Engine.Scene.ObjectTemplate template, PanekitLeaderboardItemModel model)
    {
        var root = template.Instantiate(View.YourRankerParentTransform.Transform);
        var rect = RectTransform.Of(root);
        rect.Stretch();
        yourClone = root;
        var copy = root.GetComponent<PanekitLeaderboardItemView>()!;
        var presenter = new PanekitLeaderboardItemPresenter(_container.Resolve<IGameAssets>());
        presenter.SetView(copy);
        presenter.BindData(model);
        root.GetComponent<CanvasGroup>()!.Alpha = 1f;
        YourRow = copy;
        return copy;
    }

    // The renderer reads sizes in pixels; the text gives the highlight's size in percent of the label's.
    private void ShowBetterThan(int rank) =>
        View.BetterThanText.Text = RelativeTextSize.ToPixels(GetBetterThanText(rank), View.BetterThanText.FontSize);

    private void Track(Tween tween) => animationTweenList.Add(tween.SetUpdate(true));
}
