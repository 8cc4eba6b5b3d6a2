using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The notice shown when a spawn would exceed the limit of living characters; it has no controls.</summary>
public sealed class LimitLivingPopupView : BaseView
{
    /// <summary>What the notice says.</summary>
    public const string Message = "Up to 10 living characters";
}
