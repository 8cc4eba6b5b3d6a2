using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>One cell of a content panel: an item of a category, or an action of the selected element.</summary>
public sealed class EntityContentModel
{
    public EntityContentModel(IGEItemRecord record, Action<IGEItemRecord>? onClick, bool isRotate, bool isSelected)
    {
        Record = record ?? throw new ArgumentNullException(nameof(record));
        OnClick = onClick;
        IsRotate = isRotate;
        IsSelected = isSelected;
    }

    public IGEItemRecord Record { get; }

    public Action<IGEItemRecord>? OnClick { get; }

    /// <summary>The icon is tilted by 45 degrees (blades and guns).</summary>
    public bool IsRotate { get; }

    /// <summary>Drawn highlighted when bound.</summary>
    public bool IsSelected { get; }
}
