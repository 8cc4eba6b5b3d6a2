using System.Text.RegularExpressions;
using Engine.Injection;
using Engine.Signals;
using Panekit.Models;
using Vornic.Zestrel.RemoteConfig;

namespace Vornic.Zestrel.LocalData;

/// <summary>
/// Keeps which palette items are locked. Every successful fetch replaces the locked list and empties the unlocked
/// one, so an item unlocked by an ad is locked again while the remote list still names it.
/// </summary>
public sealed class LockingDataController : IPanekitControllerData, IInitializable
{
    /// <summary>One run of separators between locked ids: line breaks, tabs, spaces, commas, semicolons, bars.</summary>
    public const string PATTERN = "[\r\t\n\v ,;|]+";

    private static readonly Regex Separators = new(PATTERN, RegexOptions.CultureInvariant);

    private readonly SignalBus signalBus;
    private readonly LockingData lockingData;

    public LockingDataController(SignalBus signalBus, LockingData lockingData)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.lockingData = lockingData ?? throw new ArgumentNullException(nameof(lockingData));
    }

    public void Initialize() => RemoveNotExistedItems();

    /// <summary>
    /// The locked list becomes the pieces of the config's text between separators, in order; a separator at either
    /// end gives an empty piece there, and a text without separators is one id (the default "{}" included).
    /// </summary>
    public void UpdateLockedItemsFromRemote(LockedItemsConfig lockedItemsConfig)
    {
        ArgumentNullException.ThrowIfNull(lockedItemsConfig);
        var pieces = Separators.Split(lockedItemsConfig.LockedItems ?? string.Empty);
        lockingData.lockedItemsRemoteConfig.Clear();
        lockingData.lockedItemsRemoteConfig.AddRange(pieces);
        RemoveNotExistedItems();
    }

    /// <summary>Empties the unlocked list, ids still locked remotely included.</summary>
    public void RemoveNotExistedItems() => lockingData.unlockedItems.Clear();

    public List<string> GetLockedItems() => lockingData.lockedItemsRemoteConfig;

    public List<string> GetUnlockedItems() => lockingData.unlockedItems;

    /// <summary>Named by the remote list and not unlocked since; ids compare exactly.</summary>
    public bool IsItemLocked(string itemId) =>
        lockingData.lockedItemsRemoteConfig.Contains(itemId, StringComparer.Ordinal) && !lockingData.unlockedItems.Contains(itemId, StringComparer.Ordinal);

    /// <summary>Unlocks a locked item until the next successful fetch; any other id is ignored.</summary>
    public void UnlockItem(string itemId)
    {
        if (!IsItemLocked(itemId)) return;
        lockingData.unlockedItems.Add(itemId);
    }
}
