using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Tests.Blueprints;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

/// <summary>
/// The main scene's elements on the Classic map with the packaged item table, the damage service and a recording
/// sound service: characters and firearms are made by their managers from their rows, as the editor spawns them.
/// </summary>
public sealed class FirearmWorld : IDisposable
{
    public FirearmWorld()
    {
        Editor = new EditorWorld(PackagedTables.Read<IGEItemBlueprint>());
        Editor.Map();
        var service = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag };
        Health = service.AddComponent<HealthSystem>();
    }

    public EditorWorld Editor { get; }

    public HealthSystem Health { get; }

    public RecordingAudio Audio => Editor.Audio;

    public IGEItemBlueprint Items => Editor.Items;

    public CharacterManager Characters => Editor.Characters;

    public GunManager Guns => Editor.Container.Resolve<GunManager>();

    /// <summary>Seconds of game time since the start.</summary>
    public float Time => (float)Editor.World.Sandbox.Runtime.Clock.Time;

    public Engine.Loop.IGameClock Clock => Editor.World.Sandbox.Runtime.Clock;

    public void Tick(int frames = 1) => Editor.Tick(frames);

    /// <summary>A character of row <paramref name="id"/> standing at <paramref name="x"/> on team <paramref name="team"/>.</summary>
    public CharacterPresenter Character(float x, int team = ActionModel.NoTeam, string id = "CharacterHuman", Direction facing = Direction.Right)
    {
        var character = Editor.Spawn(() => Characters.CreateElement(new CharacterModel(new Vector3(x, 0.05f, 0f), Items[id], facing)));
        character.ActionModel.TeamId = team;
        return character;
    }

    /// <summary>The firearm of row <paramref name="id"/>, held still at <paramref name="at"/>, level and pointing right, with nobody holding it.</summary>
    public FireArmPresenter Gun(string id, Vector2 at) => Gun(Items[id], at);

    public FireArmPresenter Gun(IGEItemRecord row, Vector2 at)
    {
        var gun = Editor.Spawn(() => Guns.CreateElement(new GunModel { Record = row, StartPosition = new Vector3(at, 0f) }));
        foreach (var body in gun.View!.SceneObject.GetComponentsInChildren<Rigidbody2D>())
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        gun.View.Transform.SetPositionAndRotation(new Vector3(at, 0f), Quaternion.Identity);
        return gun;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time passed, calling <paramref name="each"/> first in every frame.</summary>
    public bool RunUntil(Func<bool> done, float seconds, Action? each = null)
    {
        var until = Time + seconds;
        while (Time < until)
        {
            each?.Invoke();
            Tick();
            if (done()) return true;
        }
        return done();
    }

    /// <summary>The body limb's height of a standing character, where its torso is.</summary>
    public static float BodyHeight(CharacterPresenter character) => character.Ragdoll!.Body!.Transform.Position.Y;

    public static float HealthOf(CharacterPresenter character) => character.View!.GetComponent<Health>()!.health;

    public static int Burning(CharacterPresenter character) =>
        character.View!.ragdollLimbs.Count(l => l.fireParticleSystem is { SceneObject.ActiveSelf: true });

    public void Dispose() => Editor.Dispose();
}
