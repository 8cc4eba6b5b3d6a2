/*
 * Turns the controls of the manual control screen into actions of the selected character. Walking,
 * interacting and closing go out as events through the executor, while jumping and firing call the
 * character or its weapon directly. The joystick and buttons act through listeners, but the attack
 * is polled: pointer events only record a press, and OnUpdate, run by the view each frame,
 * compares it with the previous tick. BindData hooks OnUpdate into the view and Dispose takes it
 * out again.
 */
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Actions;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenes.Gameplay;

namespace Vornic.Zestrel.Scenes.ManualControl;

/// <summary>
/// Manual control of the selected character, in place of the sandbox screen: the joystick walks it left or right,
/// jump, interact, and a held attack that fires a held firearm. The camera follows the character while the screen
/// is open and is left as it was before when the screen closes (the manual-control command keeps that state).
/// </summary>
[ScreenInfo(AssetKey)]
public sealed class ManualControlPresenter : BaseScreenPresenter<ManualControlView>
{
    public const string AssetKey = "ManualControlView";

    /// <summary>
    /// Dead zone of the joystick: a reading from −0.1 to 0.1, ends included, counts as centred.
    /// </summary>
    private readonly float offset = 0.1f;
    private readonly IScreenManager screenManager;
    private readonly EventExecutorManager eventExecutorManager;
    private readonly IGEManager igeManager;
    private readonly IGEItemBlueprint itemBlueprint;
    /// <summary>
    /// The hold as the previous OnUpdate saw it, which is how a release is noticed.
    /// </summary>
    private bool isPointerHoldInLastTick;
    /// <summary>
    /// Set from press to release; only whether it is null matters here.
    /// </summary>
    private PointerEventData? currentPointerData;

    public ManualControlPresenter(SignalBus signalBus, IScreenManager screenManager, EventExecutorManager eventExecutorManager, IGEManager igeManager,
        IGEItemBlueprint itemBlueprint) : base(signalBus)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.eventExecutorManager = eventExecutorManager ?? throw new ArgumentNullException(nameof(eventExecutorManager));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
    }

    public string JoyStickName => ViewExists && View.Joystick is { } stick ? stick.JoystickName : string.Empty;

    /// <summary>
    /// Button and key count together, so letting go of one while the other is held does not end the
    /// attack.
    /// </summary>
    public bool isPointerHold => currentPointerData is not null || (ViewExists && View.AttackKeyHeld);

    public void UpdatePointerData(PointerEventData? data) => currentPointerData = data;

    /// <summary>
    /// Looked up on every use, so a changed selection takes effect at once; null when nothing is
    /// selected or the selection is not a character.
    /// </summary>
    private CharacterPresenter? Character => igeManager.SelectedSpawnedView?.Presenter as CharacterPresenter;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(OnCloseButtonClicked);
        View.JumpButton.OnClick.AddListener(OnJumpButtonClicked);
        View.ActiveButton.OnClick.AddListener(OnActiveButtonClicked);
        View.Joystick.AddDragListener(OnJoystickDrag);
        View.Joystick.AddReleaseListener(OnJoystickPointerUp);
        View.AttackButton.Add(EventTriggerType.PointerDown, UpdatePointerData);
        // The release also brings event data, which must be dropped for null or the hold would
        // never end.
        View.AttackButton.Add(EventTriggerType.PointerUp, _ => UpdatePointerData(null));
    }

    public override Task BindData()
    {
        View.UpdateAction.Add(OnUpdate);
        View.KeysEnabled = true;
        // With nothing selected the frame hook and keys are already on, and the two buttons keep
        // the visibility they had.
        if (igeManager.SelectedSpawnedView is not { } selected) return Task.CompletedTask;
        var row = itemBlueprint.GetDataById(selected.ModelIGEId);
        View.ActiveButton.SceneObject.SetActive(row.IGEActions.Contains(IGEActionType.Active));
        // Hiding a button silences its key as well, because the view checks that the button is
        // active before it reads E or F.
        View.AttackButton.SceneObject.SetActive(row.IGEActions.Contains(IGEActionType.AutoAttack));
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (ViewExists)
        {
            View.UpdateAction.Remove(OnUpdate);
            View.KeysEnabled = false;
        }
        // Clears the hold, so a press cut short by closing does not attack when the screen opens
        // again.
        currentPointerData = null;
        isPointerHoldInLastTick = false;
    }

    /// <summary>Attacks on every frame the button is held, the first included, and stops once, on the first frame after.</summary>
    public void OnUpdate()
    {
        if (isPointerHoldInLastTick)
        {
            // Updated before the test so that the stop runs once: held on ticks 1 and 2 and
            // released before 3, it attacks on 1 and 2, stops on 3 and returns early on 4.
            isPointerHoldInLastTick = isPointerHold;
            if (!isPointerHoldInLastTick)
            {
                OnMouseUp();
                return;
            }
        }
        else
        {
            if (!isPointerHold) return;
            isPointerHoldInLastTick = true;
        }
        OnMouseDown();
    }

    /// <summary>Fires a held firearm; its own cooldown spaces the shots.</summary>
    public void OnMouseDown()
    {
        if (HeldFireArm() is { } gun) gun.Presenter.Attack();
    }

    /// <summary>Stops the fire and its sound.</summary>
    public void OnMouseUp()
    {
        if (HeldFireArm() is { } gun) gun.Component.StopFire();
    }

    public void OnJoystickDrag()
    {
        if (Character is not { } character) return;
        var a = View.Joystick.Horizontal;
        var model = character.ActionModel;
        // The Animation status serves as the walking flag, so a centred stick sends a stop only to
        // a character that is walking.
        var walking = model.GetStatus(IGEActionType.Animation);
        if (a > offset) Walk(character, Direction.Right, walking);
        else if (a < -offset) Walk(character, Direction.Left, walking);
        else if (walking) Move(false);
    }

    /// <summary>
    /// Also reached when the walking keys are let go, since the stick raises the same release
    /// listeners for them.
    /// </summary>
    public void OnJoystickPointerUp() => Move(false);

    public void OnActiveButtonClicked() =>
        eventExecutorManager.ExecuteEvent(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(Character, false, eventExecutorManager));

    public void OnJumpButtonClicked() => Character?.Jump();

    public void OnCloseButtonClicked()
    {
        // The command is issued before the screen changes; the close and the open are then started
        // in that order, neither awaited.
        eventExecutorManager.ExecuteEvent(StaticVariable.Event.ManualControlEvent, new ManualControlEventModel(eventExecutorManager));
        screenManager.CloseCurrentScreen().Forget();
        screenManager.OpenScreen<GameplayScreenPresenter>().Forget();
    }

    private void Walk(CharacterPresenter character, Direction towards, bool walking)
    {
        var model = character.ActionModel;
        // Drags report continuously, so moving the stick from 0.4 to 0.9 while already walking
        // right sends nothing new.
        if (model.Direction == towards && walking) return;
        if (model.Direction != towards)
        {
            // The move event is given no direction, so the facing is set on the model, and the
            // view flipped, before it is sent.
            model.Direction = towards;
            character.View?.Flip();
        }
        Move(true);
    }

    private void Move(bool moving) =>
        eventExecutorManager.ExecuteEvent(StaticVariable.Event.CharacterMoveEvent, new CharacterMoveEventModel { IsForceAdd = true, IsMoving = moving });

    // A held weapon whose view carries a firearm component; a melee weapon does nothing here.
    private (IWeaponPresenter Presenter, FireArm Component)? HeldFireArm() =>
        Character?.CurrentWeaponPresenter is { } weapon && weapon.GetWeaponView() is { IsDestroyed: false } view
        && view.SceneObject.GetComponentInChildren<FireArm>(true) is { } fireArm
            ? (weapon, fireArm)
            : null;
}
