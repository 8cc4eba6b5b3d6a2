using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The clothes. Each lies beside a standing human; the player's drag holds it (the touch input's held object) and
/// pulls it onto the human's place of its kind, where it is put on: the helmet on the head, the vest on the trunk
/// with the shoulders padded, the trousers painted on the legs, the boots on both feet, the cape at the back. One
/// pointer drags one clothe at a time.
/// </summary>
public sealed class ClotheKinds : IArsenalFamily
{
    public const string Character = "CharacterHuman";

    /// <summary>How fast the drag pulls a clothe toward its place, per metre away, capped at <see cref="MaxDragSpeed"/>.</summary>
    public const float DragGain = 8f;

    public const float MaxDragSpeed = 5f;

    /// <summary>Frames one drag may last before the pointer lets go.</summary>
    public const int DragFrames = 150;

    private Task _pointerFree = Task.CompletedTask;

    public string ItemType => "Clothes";

    public int Order => 35;

    public float SlotWidth => 2.6f;

    public async Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return ArsenalResult.Nothing($"no template {slot.Row.PrefabName}");
        var wearer = await stage.SpawnCharacter(Character, slot.At(1.8f), Direction.Left);
        var clothe = await Spawn(stage, slot.Row, new Vector3(slot.At(0.5f), 0.5f, 0f));
        await stage.Frames(ArsenalStage.SettleFrames);
        if (clothe.View is not { } view) return ArsenalResult.Nothing("no view");
        var kind = view.bodyPathType;
        if (PlaceOf(wearer, kind) is not { } place) return ArsenalResult.Nothing($"{stage.NameOf(wearer)} has no {kind} place");

        // One pointer: each drag waits for the one before it.
        var done = new TaskCompletionSource();
        var before = _pointerFree;
        _pointerFree = done.Task;
        await before;
        try
        {
            var piece = view is BootsView { listBoots.Count: > 0 } boots ? boots.listBoots[0].SceneObject : view.SceneObject;
            await Drag(stage, stage.Resolve<HeldObjectStandIn>(), piece, place, () => clothe.isWearing);
        }
        finally
        {
            done.SetResult();
        }
        if (!clothe.isWearing) return ArsenalResult.Nothing($"dragged onto {stage.NameOf(wearer)}'s {place.Name} but not worn");
        return ArsenalResult.Did($"dragged onto {stage.NameOf(wearer)}: {Evidence(wearer, view)}");
    }

    /// <summary>The editor's spawn of a clothe: created from its row, linked once its view exists, put on the undo stack.</summary>
    public static async Task<ClothePresenter> Spawn(ArsenalStage stage, IGEItemRecord row, Vector3 at)
    {
        var presenter = stage.Resolve<ClotheManager>().CreateElement(new ClotheModel { Record = row, Location = at });
        await EditorActions.FinishSpawn(stage.Editor, row, presenter, () => presenter.View);
        return presenter;
    }

    /// <summary>The character's place for clothes of <paramref name="kind"/>, on the first body part that has one.</summary>
    public static BodyPath? PlaceOf(CharacterPresenter character, BodyPathType kind) =>
        character.View?.ragdollLimbs.SelectMany(l => l.SceneObject.GetComponents<BodyPath>()).FirstOrDefault(p => p.bodyPathType == kind);

    /// <summary>
    /// The drag: pointer down on <paramref name="piece"/>, pulled toward <paramref name="place"/> without gravity,
    /// pointer up once <paramref name="worn"/> or after <see cref="DragFrames"/>.
    /// </summary>
    public static async Task Drag(ArsenalStage stage, HeldObjectStandIn pointer, SceneObject piece, BodyPath place, Func<bool> worn)
    {
        var body = piece.GetComponent<Rigidbody2D>();
        var gravity = body?.GravityScale ?? 1f;
        pointer.PointerDown(piece);
        try
        {
            var until = stage.Frame + DragFrames;
            while (!worn() && stage.Frame < until && !stage.PastDeadline && body is { IsDestroyed: false, Simulated: true } && !place.IsDestroyed)
            {
                body.GravityScale = 0f;
                var pull = place.Transform.Position2D - body.Position;
                var velocity = pull * DragGain;
                if (velocity.Length() > MaxDragSpeed) velocity = Vector2.Normalize(velocity) * MaxDragSpeed;
                body.Velocity = velocity;
                body.AngularVelocity = 0f;
                await GameTask.Frames(1);
            }
        }
        finally
        {
            pointer.PointerUp();
            if (body is { IsDestroyed: false, Simulated: true }) body.GravityScale = gravity;
        }
    }

    /// <summary>Where the clothe went on the character, what it painted and whether it shows.</summary>
    public static string Evidence(CharacterPresenter wearer, ClotheView view)
    {
        var root = wearer.View!.SceneObject;
        var places = root.GetComponentsInChildren<BodyPath>(includeInactive: true).Where(p => ReferenceEquals(p.currentClothe, view)).ToList();
        var painted = root.GetComponentsInChildren<BodyPath>(includeInactive: true).Count(p => p.skinObject is { ActiveSelf: true });
        var worn = string.Join(", ", places.Select(p => $"{p.bodyPathType} place on {p.Name}"));
        var hanging = view is BootsView boots
            ? string.Join(", ", boots.listBoots.Select(b => $"{b.Name} on {b.Transform.Parent?.SceneObject.Name ?? "nothing"}"))
            : $"hangs from {view.Transform.Parent?.SceneObject.Name ?? "nothing"}{(view.SceneObject.ActiveSelf ? "" : ", hidden")}";
        return $"{worn}; {hanging}; {painted} skins painted";
    }
}
