using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Blueprints;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements;

/// <summary>
/// The editor's world on the Classic map with the packaged item rows: props and clothes spawned from their rows as the
/// spawn commands do, and a drag that holds a piece (the touch input's held object) and pulls it somewhere.
/// </summary>
public sealed class ItemsWorld : IDisposable
{
    public static readonly IGEItemBlueprint Rows = PackagedTables.Read<IGEItemBlueprint>();

    public ItemsWorld(bool map = true)
    {
        Editor = new EditorWorld();
        if (map) Editor.World.Sandbox.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
    }

    public EditorWorld Editor { get; }

    public HeldObjectStandIn Held => Editor.Held;

    public RecordingAudio Audio => Editor.Audio;

    public void Tick(int frames = 1) => Editor.Tick(frames);

    /// <summary>A human standing at <paramref name="x"/> after <paramref name="settle"/> frames.</summary>
    public CharacterPresenter Human(float x, Direction facing = Direction.Right, int settle = 40)
    {
        var human = Editor.Character(x);
        human.ActionModel.Direction = facing;
        human.View!.Flip();
        Tick(settle);
        return human;
    }

    public ClothePresenter Clothe(string id, Vector2 at) =>
        Editor.Spawn(() => Editor.Container.Resolve<ClotheManager>().CreateElement(new ClotheModel { Record = Rows[id], Location = new Vector3(at, 0f) }));

    public ToolsPresenter Prop(string id, Vector2 at) =>
        Editor.Spawn(() => Editor.Container.Resolve<ToolsManager>().CreateElement(new ToolsModel { Record = Rows[id], StartPosition = new Vector3(at, 0f) }));

    /// <summary>The character's place for <paramref name="kind"/>, on the first body part that has one.</summary>
    public static BodyPath Place(CharacterPresenter character, BodyPathType kind) =>
        character.View!.ragdollLimbs.SelectMany(l => l.SceneObject.GetComponents<BodyPath>()).First(p => p.bodyPathType == kind);

    /// <summary>
    /// Pulls <paramref name="piece"/> toward <paramref name="to"/> without gravity until <paramref name="done"/> or
    /// <paramref name="frames"/> frames, holding <paramref name="held"/> (none: nothing held) meanwhile.
    /// </summary>
    public void Drag(SceneObject piece, Func<Vector2> to, Func<bool> done, SceneObject? held, int frames = 150)
    {
        var body = piece.GetComponent<Rigidbody2D>()!;
        if (held != null) Held.PointerDown(held);
        for (var i = 0; i < frames && !done() && body is { IsDestroyed: false, Simulated: true }; i++)
        {
            body.GravityScale = 0f;
            var v = (to() - body.Position) * 8f;
            body.Velocity = v.Length() > 5f ? Vector2.Normalize(v) * 5f : v;
            body.AngularVelocity = 0f;
            Tick();
        }
        Held.PointerUp();
        if (body is { IsDestroyed: false, Simulated: true }) body.GravityScale = 1f;
    }

    public void Dispose() => Editor.Dispose();
}
