using Engine.Injection;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Blueprints;
using Vornic.Zestrel.Tests.Runtime.Elements.Character;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Stabbing;

/// <summary>
/// The Classic map with the damage service, the packaged item table, and characters and melee weapons made by their
/// factories from their rows, as the spawn commands make them.
/// </summary>
public sealed class MeleeWorld : IDisposable
{
    public MeleeWorld()
    {
        World = new ElementWorld(c =>
        {
            c.BindFactory<CharacterModel, CharacterPresenter, CharacterPresenter.Factory>();
            c.BindFactory<StabbingModel, StabbingPresenter, StabbingPresenter.Factory>();
            c.BindInstance(PackagedTables.Read<IGEItemBlueprint>());
            c.Bind<CharacterWorld.Roster>().AsSingle();
            c.Bind<Blades>().AsSingle();
        });
        World.Sandbox.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        Health = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag }.AddComponent<HealthSystem>();
    }

    public ElementWorld World { get; }

    public HealthSystem Health { get; }

    public IGEItemBlueprint Items => World.Container.Resolve<IGEItemBlueprint>();

    public CharacterWorld.Roster Characters => World.Container.Resolve<CharacterWorld.Roster>();

    /// <summary>A human standing at <paramref name="x"/>, facing <paramref name="facing"/>, its view linked and turned.</summary>
    public CharacterPresenter Human(float x, Direction facing = Direction.Right)
    {
        var presenter = Characters.CreateElement(new CharacterModel(new Vector3(x, 0.05f, 0f), Items["CharacterHuman"], facing));
        for (var i = 0; i < 10 && presenter.View?.OnTickUpdate is null; i++) Tick();
        Assert.NotNull(presenter.View?.OnTickUpdate);
        presenter.View!.Flip();
        return presenter;
    }

    /// <summary>The melee weapon of row <paramref name="id"/> at <paramref name="at"/>, once its view exists.</summary>
    public StabbingPresenter Weapon(string id, Vector2 at)
    {
        var presenter = World.Container.Resolve<Blades>().CreateElement(new StabbingModel { Record = Items[id], StartPosition = new Vector3(at, 0f) });
        for (var i = 0; i < 10 && presenter.View is null; i++) Tick();
        Assert.NotNull(presenter.View);
        return presenter;
    }

    /// <summary>The weapon spawned at the character's hand, then taken the way the pick-up command takes it.</summary>
    public StabbingPresenter Armed(CharacterPresenter character, string id)
    {
        var weapon = Weapon(id, character.View!.interact!.Transform.Position2D);
        Tick(3);
        PickUp(character);
        Assert.Same(weapon, character.CurrentWeaponPresenter);
        return weapon;
    }

    /// <summary>The pick-up command: the hand takes the nearest weapon, both are linked, the weapon turns and is told Equipped.</summary>
    public static void PickUp(CharacterPresenter character)
    {
        var hand = character.View!.interact!;
        hand.OnInteract();
        if (hand.currentInteractable?.GetComponent<WeaponView>() is not { Presenter: IWeaponPresenter weapon } view) return;
        weapon.CurrentPickedCharacter = character;
        character.CurrentWeaponPresenter = weapon;
        weapon.ActionModel.Direction = character.ActionModel.Direction;
        if (view.SceneObject.GetComponentInChildren<WeaponController>(includeInactive: true) is { AttachPoints.Length: > 0 })
        {
            view.Transform.LocalRotation = Quaternion.Identity;
            view.Flip();
        }
        weapon.WeaponBehavior?.OnStateChange(WeaponStateFlag.Equipped);
    }

    /// <summary>The Walk action.</summary>
    public static void Walk(CharacterPresenter character, bool on)
    {
        character.ActionModel.SetStatus(IGEActionType.Animation, on);
        character.SetMove();
    }

    public static float HealthOf(CharacterPresenter character) => character.View!.GetComponent<Health>()!.health;

    public void Tick(int frames = 1) => World.Tick(frames);

    /// <summary>Ticks until <paramref name="done"/> holds, at most <paramref name="frames"/> frames; answers whether it held.</summary>
    public bool TickUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++) Tick();
        return done();
    }

    public void Dispose() => World.Dispose();

    /// <summary>The melee weapons' list, as their manager keeps it.</summary>
    public sealed class Blades : BaseElementManager<StabbingModel, StabbingPresenter, StabbingView>
    {
        public Blades(StabbingPresenter.Factory factory) : base(factory)
        {
        }

        public override void Initialize()
        {
        }

        public override StabbingPresenter CreateElement(StabbingModel model) => CreateAndList(model);

        public override void DisposeAllElement()
        {
        }
    }
}
