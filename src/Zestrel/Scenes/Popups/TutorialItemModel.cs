using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>One entry of the tutorial list.</summary>
public sealed class TutorialItemModel
{
    public TutorialItemModel(TutorialRecord tutorialRecord, Action<TutorialRecord> onClick)
    {
        TutorialRecord = tutorialRecord ?? throw new ArgumentNullException(nameof(tutorialRecord));
        OnClick = onClick ?? throw new ArgumentNullException(nameof(onClick));
    }

    public TutorialRecord TutorialRecord { get; }

    public Action<TutorialRecord> OnClick { get; }
}
