using Panekit.Models;

namespace Panekit.Services;

/// <summary>The first-open flag; nothing in the meta-game reads or changes it yet.</summary>
public sealed class PanekitCommonController : IPanekitControllerData
{
    private readonly PanekitCommonData _panekitCommonData;

    public PanekitCommonController(PanekitCommonData panekitCommonData) => _panekitCommonData = panekitCommonData ?? throw new ArgumentNullException(nameof(panekitCommonData));

    public bool IsFirstTimeOpenGame => _panekitCommonData.IsFirstTimeOpenGame;

    public void ChangeGameIsAlreadyOpened() => _panekitCommonData.IsFirstTimeOpenGame = false;
}
