using System.Reflection;
using Engine.Injection;
using Engine.Signals;
using Engine.Tweening;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils;
using Panekit.Utils;

namespace Panekit.Scenes.RateGame;

/// <summary>
/// Asks for a star rating. Yes with every star chosen sends the player to the app's store page; Yes with fewer, and
/// Later, only close. No rating is stored.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitRateGameScreenPresenter : PanekitBasePopupPresenter<PanekitRateGameScreenView>
{
    public const string AssetKey = "PanekitRateGameScreenView";
    public const string StorePath = "/store/apps/details";

    protected readonly DiContainer container;
    protected readonly IScreenManager screenManager;
    protected readonly string storeUrl;
    protected int lastStarCount;

    private Tween? _yesPulse;

    public PanekitRateGameScreenPresenter(SignalBus signalBus, DiContainer container, IScreenManager screenManager) : base(signalBus)
    {
        this.container = container ?? throw new ArgumentNullException(nameof(container));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        storeUrl = StoreWebHost + StorePath + "?id=" + Uri.EscapeDataString(ApplicationIdentifier);
    }

    /// <summary>The store's web address.</summary>
    public virtual string StoreWebHost => "https://play.google.com";

    /// <summary>This app's identifier in the store: the entry program's name in lower case unless a game says otherwise.</summary>
    public virtual string ApplicationIdentifier => (Assembly.GetEntryAssembly()?.GetName().Name ?? "app").ToLowerInvariant();

    public string StoreUrl => storeUrl;

    public int LastStarCount => lastStarCount;

    public override Task BindData()
    {
        lastStarCount = 0;
        foreach (var star in View.StarImages)
        {
            Tweens.Kill(star.Transform);
            star.Transform.LocalScale = Vector3.Zero;
        }
        return Task.CompletedTask;
    }

    /// <summary>Chooses the first <paramref name="count"/> stars; a count past the last star is ignored.</summary>
    public void OnClickStar(int count)
    {
        if (count < 0 || count > View.StarButtons.Count) return;
        lastStarCount = count;
        for (var i = 0; i < View.StarImages.Count; i++)
        {
            var star = View.StarImages[i].Transform;
            Tweens.Kill(star);
            if (i < count) star.DoScale(1f, 0.5f).SetEase(Ease.OutElastic).SetUpdate(true).SetTarget(star);
            else star.DoScale(0f, 0.3f).SetEase(Ease.OutCirc).SetUpdate(true).SetTarget(star);
        }
    }

    public virtual void OnClickYes()
    {
        if (lastStarCount == View.StarButtons.Count) (container.TryResolve<IUrlOpener>() ?? new PlatformUrlOpener()).OpenUrl(storeUrl);
        CloseView();
    }

    public virtual void OnClickLater() => CloseView();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.YesButton.OnClick.AddListener(OnClickYes);
        View.LaterButton.OnClick.AddListener(OnClickLater);
        for (var i = 0; i < View.StarButtons.Count; i++)
        {
            var count = i + 1;
            View.StarButtons[i].OnClick.AddListener(() => OnClickStar(count));
        }
        var yes = View.YesButton.Transform;
        yes.LocalScale = Vector3.One;
        _yesPulse = yes.DoScale(1.1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnViewDestroyed()
    {
        _yesPulse?.Kill();
        base.OnViewDestroyed();
    }
}
