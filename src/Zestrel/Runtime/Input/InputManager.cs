using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Integrations.Core.AnalyticServices;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Scenes.Gameplay;

namespace Vornic.Zestrel.Runtime.Input;

/// <summary>
/// The touches on the sandbox's play field, as the gameplay screen's full-screen touch area forwards them: a finger
/// on an element picks it and drags it on the <see cref="AttachHook"/>, a finger on empty space pans the camera, two
/// fingers zoom, a tap on empty space spawns the palette's chosen item there and a tap on an element selects it. On
/// the desktop the left button is the one finger and the wheel pinches, over the play field only. Main thread only.
/// </summary>
public sealed partial class InputManager : Component, IPlayFieldTouches, IHeldObjectInput
{
    [Inject] private EventExecutorManager eventExecutorManager = null!;
    [Inject] private IGEManager igeManager = null!;
    [Inject] private AttachHook attachHook = null!;
    [Inject] private IGEItemBlueprint igeItemBlueprint = null!;
    [Inject] private CharacterManager characterManager = null!;
    [Inject] private PanekitAdServiceWrapper adServiceWrapper = null!;
    [Inject] private PanekitInventoryDataController inventoryDataController = null!;
    [Inject] private IScreenManager screenManager = null!;
    [Inject] private IAnalyticServices analyticServices = null!;

    /// <summary>The change of orthographic size per pinch event.</summary>
    public float zoomSpeed = CameraGestures.ZoomSpeed;

    /// <summary>The latest event of the gesture; none between gestures.</summary>
    public PointerEventData? currentData;

    public bool wasDragged;
    public bool wasZoomed;
    public bool cameraDragged;

    /// <summary>The world point under the finger when the pan began.</summary>
    public Vector3 Origin;

    public Vector2 lastFirstTouch;
    public Vector2 lastSecondTouch;
    public float lastDistance;
    public float currentDistance;

    private VirtualCamera? virtualCamera;
    private bool pinching;

    /// <summary>
    /// The object picked at pointer down (a weapon's view, a ragdoll's limb or the nearest moving body), none after
    /// every pointer up. The clothes read it: clothing goes on a body only while the finger holds a clothing item.
    /// </summary>
    public SceneObject? tempSelectedObject { get; private set; }

    private InputState Touches => SceneObject.Runtime.Input;

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (ScreenToWorld(eventData.Position) is { } point && ElementPicker.Pick(point, StaticVariable.LayerMask.ObjectLayerMask) is { } picked)
        {
            tempSelectedObject = picked;
        }
        wasDragged = false;
    }

    public void OnPointerDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var touches = Touches.TouchCount;
        if (touches > 2) return;
        if (touches == 2)
        {
            Zoom(Touches.GetTouch(0), Touches.GetTouch(1));
            return;
        }
        if (wasZoomed) return;
        if (tempSelectedObject is not { } picked || picked.IsDestroyed)
        {
            MoveCamera(eventData);
            return;
        }
        if (!wasDragged) AttachToHook(picked, eventData);
        currentData = eventData;
        wasDragged = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        currentData = eventData;
        var picked = tempSelectedObject is { IsDestroyed: false } p ? p : null;
        if (wasDragged)
        {
            ReleaseRagdoll(picked);
        }
        else if (!cameraDragged)
        {
            if (picked is null) TapOnEmptySpace(eventData);
            else SelectEntity(picked);
        }

        if (Touches.TouchCount <= 1) ClearGestureFlags();
        DetachFromHook(picked);
        tempSelectedObject = null;
        currentData = null;
    }

    /// <summary>The hook follows the finger at each physics step while an element is dragged.</summary>
    protected override void FixedUpdate()
    {
        if (tempSelectedObject is null || !wasDragged || currentData is null) return;
        if (ScreenToWorld(currentData.Position) is { } point) attachHook.MoveTo(point);
    }

    /// <summary>
    /// The wheel's pinch: two fingers that no button holds down, which the UI event system never forwards, are
    /// read here while they are over the play field.
    /// </summary>
    protected override void Update()
    {
        var input = Touches;
        if (input.GetMouseButton(0) || input.GetMouseButtonUp(0)) return;
        if (input.TouchCount == 2)
        {
            var a = input.GetTouch(0);
            var b = input.GetTouch(1);
            if (!pinching && !IsOverPlayField((a.Position + b.Position) / 2f)) return;
            pinching = true;
            Zoom(a, b);
            return;
        }
        if (!pinching) return;
        // The fingers left: the end of the gesture, as a pointer up with no finger left would be.
        pinching = false;
        ClearGestureFlags();
    }

    // Over no UI at all, or over the touch area that forwards its presses here: a panel in front keeps the wheel.
    private bool IsOverPlayField(Vector2 screen)
    {
        var hit = EventSystem.Current.Raycast(screen)?.SceneObject;
        if (hit is null) return true;
        return EventSystem.FindHandler<IPointerDownHandler>(hit)?.GetComponent<EventTrigger>() is { } area
            && area.Entry(EventTriggerType.PointerDown).Contains(OnPointerDown);
    }

    private void ClearGestureFlags()
    {
        wasZoomed = false;
        wasDragged = false;
        cameraDragged = false;
    }

    private void AttachToHook(SceneObject picked, PointerEventData eventData)
    {
        if (ScreenToWorld(eventData.Position) is not { } point) return;
        attachHook.Attach(picked.GetComponent<Rigidbody2D>(), point);
        var view = picked.GetComponentInParent<BaseElementView>();
        if (picked.GetComponentInParent<RagdollCreature>() is { } creature && view is { ModelIGEId.Length: > 0 })
        {
            creature.isDragging = true;
            creature.deactivateMusclesInAir = true;
        }
        // A tank is carried whole: its wheels would otherwise keep gripping the ground.
        if (view is TankT90View tank) SimulateWheels(tank, false);
    }

    private void DetachFromHook(SceneObject? picked)
    {
        if (picked?.GetComponentInParent<RagdollCreature>() is { } creature) creature.isDragging = false;
        if (picked?.GetComponentInParent<BaseElementView>() is TankT90View tank) SimulateWheels(tank, true);
        attachHook.Detach();
    }

    private static void SimulateWheels(TankT90View tank, bool on)
    {
        foreach (var wheel in tank.Wheels)
        {
            if (wheel.rigidbody is { IsDestroyed: false } body) body.Simulated = on;
        }
    }

    // Let go of a living ragdoll: its muscles stay on in the air and all come back once it stands on something.
    private static void ReleaseRagdoll(SceneObject? picked)
    {
        if (picked?.GetComponentInParent<RagdollCreature>() is not { isDead: false } creature) return;
        creature.deactivateMusclesInAir = false;
        ActivateWhenGrounded(creature).Forget();
    }

    private static async Task ActivateWhenGrounded(RagdollCreature creature)
    {
        await GameTask.WaitUntil(() => creature.IsDestroyed || creature.isGrounded);
        if (!creature.IsDestroyed) creature.ActivateAllMuscles();
    }

    private void Zoom(Touch first, Touch second)
    {
        lastFirstTouch = first.Position - first.DeltaPosition;
        lastSecondTouch = second.Position - second.DeltaPosition;
        lastDistance = Vector2.Distance(lastFirstTouch, lastSecondTouch);
        currentDistance = Vector2.Distance(first.Position, second.Position);
        if (FindVirtualCamera() is { } camera) camera.OrthographicSize = CameraGestures.Zoom(camera.OrthographicSize, lastDistance, currentDistance, zoomSpeed);
        wasZoomed = true;
        cameraDragged = true;
    }

    private void MoveCamera(PointerEventData eventData)
    {
        if (FindVirtualCamera() is not { } camera || ScreenToWorld(eventData.Position) is not { } finger) return;
        if (!cameraDragged)
        {
            cameraDragged = true;
            Origin = new Vector3(finger, 0f);
        }
        var at = camera.Transform.Position;
        var to = CameraGestures.Pan(new Vector2(Origin.X, Origin.Y), finger, new Vector2(at.X, at.Y), camera.OrthographicSize);
        camera.Transform.Position = new Vector3(to, -10f);
    }

    private VirtualCamera? FindVirtualCamera()
    {
        if (virtualCamera is { IsDestroyed: false }) return virtualCamera;
        virtualCamera = SceneObject.FindWithTag(Scenes.MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>();
        return virtualCamera;
    }

    private static Vector2? ScreenToWorld(Vector2 screen)
    {
        if (Camera.Main is not { } camera) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(world.X, world.Y);
    }
}
