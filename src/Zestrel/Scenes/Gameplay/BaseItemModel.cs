/*
 * Pairs a category record with the callback its tab runs on a click; the bar also invokes the
 * first model's callback itself when listing.
 */
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>One tab of a category bar.</summary>
public sealed class BaseItemModel
{
    public BaseItemModel(IGEItemTypeRecord record, Action<IGEItemTypeRecord> onClick)
    {
        Record = record ?? throw new ArgumentNullException(nameof(record));
        OnClick = onClick ?? throw new ArgumentNullException(nameof(onClick));
    }

    public IGEItemTypeRecord Record { get; }

    public Action<IGEItemTypeRecord> OnClick { get; }
}
