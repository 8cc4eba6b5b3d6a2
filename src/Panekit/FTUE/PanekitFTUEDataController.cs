using Panekit.Blueprints;
using Panekit.Models;

namespace Panekit.FTUE;

/// <summary>The finished first-time tutorial steps. Nothing here saves: the next save of all records does.</summary>
public sealed class PanekitFTUEDataController : IPanekitControllerData
{
    private readonly PanekitFTUEData _templateFtueData;
    private readonly PanekitFTUEBlueprint _panekitFtueBlueprint;

    public PanekitFTUEDataController(PanekitFTUEData templateFtueData, PanekitFTUEBlueprint panekitFtueBlueprint)
    {
        _templateFtueData = templateFtueData ?? throw new ArgumentNullException(nameof(templateFtueData));
        _panekitFtueBlueprint = panekitFtueBlueprint ?? throw new ArgumentNullException(nameof(panekitFtueBlueprint));
    }

    public bool IsFinishedStep(string stepId) => _templateFtueData.FinishedStep.Contains(stepId);

    /// <summary>Records the step, then the steps its row lists as previous, depth first, each once.</summary>
    /// <exception cref="InvalidDataException">A step has no row in the tutorial table.</exception>
    public void CompleteStep(string stepId)
    {
        if (IsFinishedStep(stepId)) return;
        _templateFtueData.FinishedStep.Add(stepId);
        foreach (var previous in _panekitFtueBlueprint.GetDataById(stepId).PreviousSteps) CompleteStep(previous);
    }
}
