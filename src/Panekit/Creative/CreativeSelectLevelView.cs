using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Keelstone.Utilities.Utils;
using Panekit.Services;

namespace Panekit.Creative;

/// <summary>
/// The creative mode's level field: a whole number typed in and submitted becomes the current level. It hides itself
/// whenever it is enabled; a build that wants it shows it by its own means.
/// </summary>
public class CreativeSelectLevelView : Component
{
    public CreativeTextField inputField = null!;
    public Button btnSubmit = null!;

    public void OnSubmit()
    {
        if (!int.TryParse(inputField.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        var container = ContainerUtils.GetCurrentContainer();
        container.Resolve<PanekitLevelDataController>().SelectLevel(level);
        container.SignalBus.Fire(new ChangeLevelCreativeSignal(level));
    }

    protected override void Awake() => btnSubmit.OnClick.AddListener(OnSubmit);

    protected override void OnEnable() => SceneObject.SetActive(false);
}
