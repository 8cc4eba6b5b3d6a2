using Engine.Tasks;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Actions;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes.ManualControl;

namespace Vornic.Zestrel.Scenes.Gameplay;

// The action cells of the selected element and the resize slider.
public sealed partial class GameplayScreenPresenter
{
    /// <summary>Placement of an action cell's interstitial when the cell has no row.</summary>
    public const string FallbackActionPlace = "InterAds";

    /// <summary>One cell per editor action of <paramref name="record"/>, in action order, each showing the selected
    /// element's status of its action.</summary>
    public List<EntityContentModel> GenerateActionPanel(IGEItemRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var model = Selected?.ActionModel;
        var cells = new List<EntityContentModel>();
        foreach (var action in record.IGEActions.OrderBy(a => a))
        {
            var row = itemBlueprint[action.ToString()];
            var handler = HandlerOf(action, record);
            cells.Add(new EntityContentModel(row, clicked =>
            {
                handler();
                adService.ShowInterstitialAd(clicked?.Id ?? FallbackActionPlace, null);
            }, false, model?.GetStatus(action) ?? false));
        }
        return cells;
    }

    /// <summary>Clears every action of the selected element and shows the cells again with the cleared statuses.</summary>
    public void OnClearAction(IGEItemRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        eventExecutorManager.ExecuteEvent(StaticVariable.Event.ClearActionEvent, new ClearActionEventModel(eventExecutorManager));
        LeftPanel.ContentSliderView.HideSlider();
        LeftPanel.SetTeamView.HideView();
        LeftPanel.InitAdapter(GenerateActionPanel(record), false).Forget();
    }

    /// <summary>Opens the resize slider for the selected element, or closes it when it is open.</summary>
    public void ResizeEventSignalHandler(ResizeEventSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (Selected?.ActionModel is not { } model) return;
        var slider = LeftPanel.ContentSliderView;
        var wasOn = model.GetStatus(IGEActionType.Resize);
        if (model.ResizeValue < 0f) model.ResizeValue = 1f;
        model.SwitchStatus(IGEActionType.Resize);
        if (wasOn)
        {
            slider.HideSlider();
            slider.OnValueChangedAction = null;
        }
        else
        {
            slider.ShowSlider(signal.MaxValue, signal.MinValue, model.ResizeValue);
            slider.OnValueChangedAction = OnResizeValueChanged;
        }
        if (!signal.IsClose) return;
        model.SwitchStatus(IGEActionType.Resize);
        slider.HideSlider();
        slider.OnValueChangedAction = null;
    }

    private void OnResizeValueChanged(float value)
    {
        if (igeManager.SelectedSpawnedView is not { } view || view.Presenter is not { } presenter) return;
        view.Resize(value);
        presenter.ActionModel.ResizeValue = value;
    }

    private IElementPresenter? Selected => igeManager.SelectedSpawnedView?.Presenter;

    private Action HandlerOf(IGEActionType action, IGEItemRecord record) => action switch
    {
        IGEActionType.Active => () => Run(StaticVariable.Event.ActiveEvent, new ActiveEventModel { IGEId = record.Id, EventExecutorManager = eventExecutorManager }),
        IGEActionType.AutoAttack => () => Run(StaticVariable.Event.CharacterAutoAttackEvent, new CharacterAutoAttackEventModel { EventExecutorManager = eventExecutorManager }),
        IGEActionType.Flip => Flip,
        IGEActionType.Resize => () => Run(StaticVariable.Event.ResizeEvent, new ResizeEventModel()),
        IGEActionType.SetTeam => SetTeam,
        IGEActionType.Freeze => () => Run(StaticVariable.Event.FreezeEvent, new FreezeEventModel(false)),
        IGEActionType.Clean => () => { if (Selected is not null) OnClearAction(record); },
        IGEActionType.AutoAim => AutoAim,
        IGEActionType.Animation => () => Run(StaticVariable.Event.CharacterMoveEvent,
            new CharacterMoveEventModel { CharacterPresenter = characterManager.currentSelectedCharacter, IsForceAdd = false, IsMoving = true }),
        IGEActionType.CameraFollow => () => Run(StaticVariable.Event.CameraFollowEvent, new CameraFollowEventModel()),
        IGEActionType.ManualControl => EnterManualControl,
        _ => static () => { },
    };

    // The commands act on the selection of the moment; with none, a cell does nothing.
    private void Run(string key, EventModel eventModel)
    {
        if (Selected is null) return;
        eventExecutorManager.ExecuteEvent(key, eventModel);
    }

    private void Flip()
    {
        if (igeManager.SelectedSpawnedView is not { } view) return;
        if (view is CharacterView && characterManager.currentSelectedCharacter is { } character)
        {
            var model = character.ActionModel;
            model.Direction = model.Direction == Direction.Left ? Direction.Right : Direction.Left;
            character.SetMove();
        }
        eventExecutorManager.ExecuteEvent(StaticVariable.Event.FlipEvent, new FlipEventModel { BaseElementView = view });
    }

    private void SetTeam()
    {
        if (Selected?.ActionModel is not { } model) return;
        model.SwitchStatus(IGEActionType.SetTeam);
        if (model.GetStatus(IGEActionType.SetTeam)) LeftPanel.SetTeamView.ShowView();
        else LeftPanel.SetTeamView.HideView();
    }

    private void AutoAim()
    {
        // A gun in a hand aims with its holder.
        if (Selected is FireArmPresenter { CurrentPickedCharacter: not null }) return;
        Run(StaticVariable.Event.AutoAimEvent, new AutoAimEventModel(Selected as FireArmPresenter, false));
    }

    // The command remembers whether the camera followed the element already, follows it during control and leaves
    // it as it was when manual control ends.
    private void EnterManualControl()
    {
        if (Selected is null) return;
        screenManager.CloseCurrentScreen().Forget();
        screenManager.OpenScreen<ManualControlPresenter>().Forget();
        eventExecutorManager.ExecuteEvent(StaticVariable.Event.ManualControlEvent, new ManualControlEventModel(eventExecutorManager));
    }
}
