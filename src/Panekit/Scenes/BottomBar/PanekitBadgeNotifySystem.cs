/*
 * Keeps the badge registrations and works out each badge's visibility on demand, caching no
 * results. Registration fills the maps, either by view or, before the view exists, by id.
 * Initialize subscribes to the screen signals, which lead to CheckAllBadgeNotifyStatus; that picks
 * the badges of the current screen and sets each through RefreshBadgeStatus. StatusOf follows
 * badges from screen to screen until it meets a condition. Screens are matched by exact runtime
 * type.
 */
using Engine.Injection;
using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Panekit.Scenes.BottomBar;

/// <summary>
/// Decides which badges show: a badge has a condition of its own, or leads to a screen and shows when any badge of
/// that screen (or any condition registered for it before its badges exist) is true. Badges of the screen shown are
/// refreshed whenever a screen or popup opens, closes or hides. A badge nothing was registered for stays hidden.
/// </summary>
public class PanekitBadgeNotifySystem : IInitializable, IDisposable
{
    /// <summary>
    /// A badge found here is decided by its condition alone, even if it also leads to a screen.
    /// </summary>
    protected readonly Dictionary<PanekitBadgeNotifyView, Func<bool>> badgeToConditionFunc = new();
    protected readonly Dictionary<PanekitBadgeNotifyView, Type> badgeToNextScreenType = new();
    protected readonly Dictionary<Type, HashSet<PanekitBadgeNotifyView>> screenTypeToBadges = new();
    /// <summary>
    /// Conditions by badge id, for badges whose view does not exist yet. The next map lists which
    /// of these ids belong to a screen.
    /// </summary>
    protected readonly Dictionary<string, Func<bool>> badgeToConditionFuncTemp = new(StringComparer.Ordinal);
    protected readonly Dictionary<Type, HashSet<string>> screenTypeToBadgeTemp = new();
    protected readonly Dictionary<string, Func<bool>> badgeToAdapterBadgeItem = new(StringComparer.Ordinal);
    /// <summary>
    /// The presenter seen by the last check, compared by reference, so a new instance of the same
    /// screen type counts as a change.
    /// </summary>
    protected IScreenPresenter? currentPresenter;

    private readonly IScreenManager _screenManager;
    private readonly SignalBus _signalBus;

    public PanekitBadgeNotifySystem(IScreenManager screenManager, SignalBus signalBus)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    public void Initialize()
    {
        _signalBus.Subscribe<ScreenShowSignal>(CheckAllBadgeNotifyStatusWhenScreenStatusChange);
        _signalBus.Subscribe<ScreenCloseSignal>(CheckAllBadgeNotifyStatusWhenScreenStatusChange);
        _signalBus.Subscribe<PopupHiddenSignal>(CheckAllBadgeNotifyStatusWhenScreenStatusChange);
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<ScreenShowSignal>(CheckAllBadgeNotifyStatusWhenScreenStatusChange);
        _signalBus.TryUnsubscribe<ScreenCloseSignal>(CheckAllBadgeNotifyStatusWhenScreenStatusChange);
        _signalBus.TryUnsubscribe<PopupHiddenSignal>(CheckAllBadgeNotifyStatusWhenScreenStatusChange);
    }

    /// <summary>
    /// TNextScreen has to be the concrete presenter class, since it is compared with GetType() of
    /// the screen shown; a base type or interface would not match. With a null parent the badge
    /// joins no screen's set.
    /// </summary>
    public void RegisterBadge<TNextScreen>(PanekitBadgeNotifyView badgeView, IScreenPresenter parentScreen) where TNextScreen : IScreenPresenter =>
        RegisterBadgeNextScreenType(badgeView, parentScreen?.GetType(), typeof(TNextScreen));

    public void RegisterBadge<TNextScreen>(PanekitBadgeNotifyView badgeView, Type parentScreenType) where TNextScreen : IScreenPresenter =>
        RegisterBadgeNextScreenType(badgeView, parentScreenType, typeof(TNextScreen));

    public void RegisterBadge(PanekitBadgeNotifyView badgeView, IScreenPresenter parentScreen, Func<bool> condition, string? badgeId = null) =>
        RegisterBadgeCondition(badgeView, parentScreen, condition, badgeId);

    public void RegisterBadge(Type parentScreenType, Func<bool> condition, string? badgeId = null) =>
        RegisterBadgeConditionTemp(parentScreenType, condition, badgeId);

    public void RegisterBadgeAdapter(Func<bool> condition, string badgeId) => RegisterBadgeAdapterCondition(condition, badgeId);

    /// <summary>The badge's status; false for a badge nothing was registered for.</summary>
    public bool GetBadgeStatusFromBadgeView(PanekitBadgeNotifyView badgeView) => StatusOf(badgeView, new HashSet<Type>());

    /// <summary>The condition registered under the id; false when there is none.</summary>
    public bool GetBadgeStatusFromBadgeId(string badgeId)
    {
        // An early condition wins over an adapter condition with the same id.
        if (badgeToConditionFuncTemp.TryGetValue(badgeId, out var temp)) return temp();
        return badgeToAdapterBadgeItem.TryGetValue(badgeId, out var cell) && cell();
    }

    public void RefreshBadgeStatus(PanekitBadgeNotifyView badgeView)
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        badgeView.badge.SetActive(GetBadgeStatusFromBadgeView(badgeView));
    }

    public void RefreshBadgeStatusForAdapter(PanekitBadgeNotifyView badgeView)
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        // Looks the status up by the view's id, so the view itself need not be registered.
        badgeView.badge.SetActive(GetBadgeStatusFromBadgeId(badgeView.badgeId));
    }

    /// <summary>Refreshes the badge leading to the screen shown and every badge on it; unless forced, only when the screen changed.</summary>
    public void CheckAllBadgeNotifyStatus(bool force = true)
    {
        var current = _screenManager.CurrentActiveScreen.CurrentValue;
        if (!force && ReferenceEquals(current, currentPresenter)) return;
        // Stored before the null check, so going from a screen to none and back to the same screen
        // refreshes it again.
        currentPresenter = current;
        if (current is null) return;
        var type = current.GetType();
        // When no badge leads here, FirstOrDefault gives a pair with a null key, which the pattern
        // below rejects.
        var leading = badgeToNextScreenType.FirstOrDefault(pair => pair.Value == type).Key;
        if (leading is { IsDestroyed: false }) RefreshBadgeStatus(leading);
        if (!screenTypeToBadges.TryGetValue(type, out var badges)) return;
        // Registrations outlive their views, hence the filter. The copy lets a condition register
        // another badge without breaking the loop.
        foreach (var badge in badges.Where(b => !b.IsDestroyed).ToList()) RefreshBadgeStatus(badge);
    }

    public void CheckAllBadgeNotifyStatusWhenScreenStatusChange() => CheckAllBadgeNotifyStatus(false);

    protected void RegisParentScreen(PanekitBadgeNotifyView badgeView, Type? parentScreenType)
    {
        if (parentScreenType is null) return;
        if (!screenTypeToBadges.TryGetValue(parentScreenType, out var badges)) screenTypeToBadges[parentScreenType] = badges = new HashSet<PanekitBadgeNotifyView>();
        badges.Add(badgeView);
        // Once a screen has a real badge, its early ids no longer count. With ids a and b listed,
        // registering the first view drops both from the screen, though their conditions can still
        // be read by id.
        screenTypeToBadgeTemp.Remove(parentScreenType);
    }

    /// <exception cref="ArgumentException">The badge already leads to a screen.</exception>
    protected void RegisterBadgeNextScreenType(PanekitBadgeNotifyView badgeView, Type? parentScreenType, Type nextScreenType)
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        RegisParentScreen(badgeView, parentScreenType);
        badgeToNextScreenType.Add(badgeView, nextScreenType);
    }

    /// <exception cref="ArgumentException">The badge already has a condition.</exception>
    protected void RegisterBadgeCondition(PanekitBadgeNotifyView badgeView, IScreenPresenter? parentScreen, Func<bool> condition, string? badgeId)
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        RegisParentScreen(badgeView, parentScreen?.GetType());
        badgeToConditionFunc.Add(badgeView, condition);
        // The view's own condition now replaces the early one stored under its id.
        badgeToConditionFuncTemp.Remove(badgeView.badgeId);
    }

    protected void RegisterParentScreenTemp(Type? parentScreenType, string badgeId)
    {
        if (parentScreenType is null) return;
        if (!screenTypeToBadgeTemp.TryGetValue(parentScreenType, out var ids)) screenTypeToBadgeTemp[parentScreenType] = ids = new HashSet<string>(StringComparer.Ordinal);
        ids.Add(badgeId);
    }

    protected void RegisterBadgeConditionTemp(Type? parentScreenType, Func<bool> condition, string? badgeId)
    {
        var id = badgeId ?? string.Empty;
        RegisterParentScreenTemp(parentScreenType, id);
        // A duplicate id throws, unlike adapter conditions. Registrations without an id share one
        // key, so a second one throws too.
        badgeToConditionFuncTemp.Add(id, condition);
    }

    /// <summary>A second registration under the same id keeps the first.</summary>
    protected void RegisterBadgeAdapterCondition(Func<bool> condition, string badgeId) => badgeToAdapterBadgeItem.TryAdd(badgeId, condition);

    // A screen whose badges lead back to it would otherwise never finish.
    private bool StatusOf(PanekitBadgeNotifyView badgeView, HashSet<Type> visited)
    {
        ArgumentNullException.ThrowIfNull(badgeView);
        if (badgeToConditionFunc.TryGetValue(badgeView, out var condition)) return condition();
        // Each screen is expanded once per query. If two badges of a screen both lead to T, the
        // second returns false without another look; nothing is lost, because Any would have
        // stopped had the first found T true.
        if (!badgeToNextScreenType.TryGetValue(badgeView, out var next) || !visited.Add(next)) return false;
        if (screenTypeToBadges.TryGetValue(next, out var badges) && badges.Count > 0) return badges.Any(b => StatusOf(b, visited));
        // Reached only while the screen has no registered views; without early ids the result is
        // false.
        return screenTypeToBadgeTemp.TryGetValue(next, out var ids) && ids.Any(GetBadgeStatusFromBadgeId);
    }
}
