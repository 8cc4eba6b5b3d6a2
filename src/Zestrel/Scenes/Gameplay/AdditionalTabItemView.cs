namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The cell of a non-element category (backgrounds) in its tab bar.</summary>
public sealed class AdditionalTabItemView : CategoryTabItemView
{
}
