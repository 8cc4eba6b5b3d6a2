using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Blueprints;
using Panekit.Utils;

namespace Panekit.FTUE;

/// <summary>
/// Runs the first-time tutorial: a trigger starts a step when it is not finished, the steps it requires are finished
/// and its conditions pass, and no other step runs; a finishing signal records the step (with its previous steps)
/// and triggers its next one. Objects registered for a step are shown or hidden by the step's state.
/// </summary>
public sealed class PanekitFTUESystem : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly PanekitFTUEDataController _ftueData;
    private readonly PanekitFTUEBlueprint _ftueBlueprint;
    private readonly PanekitFTUEController _controller;
    private readonly IScreenManager _screenManager;

    public PanekitFTUESystem(SignalBus signalBus, PanekitFTUEDataController ftueData, PanekitFTUEBlueprint ftueBlueprint,
        PanekitFTUEController controller, IScreenManager screenManager, List<IFtueCondition> conditions)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _ftueData = ftueData ?? throw new ArgumentNullException(nameof(ftueData));
        _ftueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        ArgumentNullException.ThrowIfNull(conditions);
        // Two conditions under one id fail here, at construction.
        IDToFtueConditions = conditions.ToDictionary(c => c.Id, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, IFtueCondition> IDToFtueConditions { get; }

    /// <summary>Shown once their step can start or has finished, hidden before.</summary>
    public Dictionary<string, HashSet<SceneObject>> StepIdToEnableObjects { get; } = new(StringComparer.Ordinal);

    /// <summary>Shown only while their step runs.</summary>
    public Dictionary<string, HashSet<SceneObject>> StepIdToDisableObjects { get; } = new(StringComparer.Ordinal);

    public void Initialize()
    {
        _signalBus.Subscribe<FTUETriggerSignal>(OnTrigger);
        _signalBus.Subscribe<FTUEButtonClickSignal>(OnFTUEStepFinishedHandler);
        _signalBus.Subscribe<FTUEDoActionSignal>(OnFTUEStepFinishedHandler);
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<FTUETriggerSignal>(OnTrigger);
        _signalBus.TryUnsubscribe<FTUEButtonClickSignal>(OnFTUEStepFinishedHandler);
        _signalBus.TryUnsubscribe<FTUEDoActionSignal>(OnFTUEStepFinishedHandler);
    }

    /// <summary>The step is not finished, every step it requires is, and every one of its conditions passes.</summary>
    /// <exception cref="InvalidDataException">The table has no such step.</exception>
    /// <exception cref="KeyNotFoundException">A condition names no registered tutorial condition.</exception>
    public bool IsFTUEActiveAble(string stepId)
    {
        if (_ftueData.IsFinishedStep(stepId)) return false;
        var step = _ftueBlueprint.GetDataById(stepId);
        if (step.RequireTriggerComplete.Any(required => !_ftueData.IsFinishedStep(required))) return false;
        if (step.GetRequireCondition() is not { } conditions) return true;
        foreach (var condition in conditions)
        {
            if (!IDToFtueConditions.TryGetValue(condition.RequireId, out var check))
                throw new KeyNotFoundException($"No tutorial condition has the id {condition.RequireId}.");
            if (!check.IsPassedCondition(condition.ConditionDetail)) return false;
        }
        return true;
    }

    public void RegisterEnableObjectToStepId(SceneObject target, string stepId)
    {
        ArgumentNullException.ThrowIfNull(target);
        EnableObjects(stepId).Add(target);
        target.SetActive(_ftueData.IsFinishedStep(stepId) || IsFTUEActiveAble(stepId));
    }

    public void RegisterDisableObjectToStepId(SceneObject target, string stepId)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.SetActive(false);
        DisableObjects(stepId).Add(target);
    }

    /// <summary>Whether a step of <paramref name="presenter"/>'s screen can start now; a game may hold other popups back meanwhile.</summary>
    public bool IsAnyFtueActive(IScreenPresenter? presenter)
    {
        if (presenter is null) return false;
        var screen = presenter.GetType().Name;
        return _ftueBlueprint.Values.Any(step => string.Equals(step.ScreenLocation, screen, StringComparison.Ordinal) && IsFTUEActiveAble(step.Id));
    }

    /// <summary>The same for the screen on top now.</summary>
    public bool IsAnyFtueActive() => IsAnyFtueActive(_screenManager.CurrentActiveScreen.CurrentValue);

    private void OnTrigger(FTUETriggerSignal signal) => Trigger(signal.StepId);

    private void Trigger(string stepId)
    {
        // A trigger while a step runs is dropped, not queued.
        if (string.IsNullOrEmpty(stepId) || _controller.ThereIsFTUEActive()) return;
        if (IsFTUEActiveAble(stepId))
        {
            foreach (var target in EnableObjects(stepId)) target.SetActive(true);
            _controller.DoActiveFTUE(stepId, DisableObjects(stepId));
            return;
        }
        var finished = _ftueData.IsFinishedStep(stepId);
        foreach (var target in EnableObjects(stepId)) target.SetActive(finished);
    }

    private void OnFTUEStepFinishedHandler(FTUEButtonClickSignal signal) => FinishStep(signal);

    private void OnFTUEStepFinishedHandler(FTUEDoActionSignal signal) => FinishStep(signal);

    // A finishing signal for a step that is not running still records it and triggers its next step.
    private void FinishStep(IHaveStepId signal)
    {
        var stepId = signal.StepId;
        _ftueData.CompleteStep(stepId);
        foreach (var target in DisableObjects(stepId)) target.SetActive(false);
        _controller.DoDeactiveFTUE(stepId);
        var next = _ftueBlueprint.GetDataById(stepId).NextStepId;
        if (!string.IsNullOrEmpty(next)) Trigger(next);
    }

    private HashSet<SceneObject> EnableObjects(string stepId) => StepIdToEnableObjects.GetOrAdd(stepId);

    private HashSet<SceneObject> DisableObjects(string stepId) => StepIdToDisableObjects.GetOrAdd(stepId);
}
