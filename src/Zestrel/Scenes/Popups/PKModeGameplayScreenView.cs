using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The screen of a second game mode that the sandbox does not have yet.</summary>
public sealed class PKModeGameplayScreenView : BaseView;
