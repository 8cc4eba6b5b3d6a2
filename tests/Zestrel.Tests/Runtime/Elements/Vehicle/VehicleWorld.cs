using Engine.Injection;
using Engine.Signals;
using Engine.Scene;
using Integrations.Core.AnalyticServices;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Blueprints;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Vehicle;

/// <summary>
/// The Classic map with the damage service, the packaged item table, the character and vehicle managers, the editor
/// state and a recording audio service: vehicles and characters spawned from their rows as the spawn commands do.
/// </summary>
public sealed class VehicleWorld : IDisposable
{
    public VehicleWorld()
    {
        World = new ElementWorld(c =>
        {
            c.BindInstance<IAnalyticServices>(new EditorWorld.RecordingAnalytics());
            c.BindInstance<IAudioService>(Audio);
            c.BindInstance(PackagedTables.Read<IGEItemBlueprint>());
            c.DeclareSignal<SelectedElementDestroyedSignal>();
            c.DeclareSignal<SelectCharacterSignal>();
            c.BindAllInterfacesAndSelf([typeof(CharacterManager), typeof(VehicleManager)]).AsCached().NonLazy();
            c.Bind<IGEManager>().AsCached();
            c.BindFactory<CharacterModel, CharacterPresenter, CharacterPresenter.Factory>().AsCached().WhenInjectedInto<CharacterManager>();
            c.BindFactory<VehicleModel, VehiclePresenter, VehiclePresenter.Factory>().AsCached().WhenInjectedInto<VehicleManager>();
        });
        World.Sandbox.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        Health = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag }.AddComponent<HealthSystem>();
    }

    public ElementWorld World { get; }

    public RecordingAudio Audio { get; } = new();

    public HealthSystem Health { get; }

    public IGEItemBlueprint Items => World.Container.Resolve<IGEItemBlueprint>();

    public CharacterManager Characters => World.Container.Resolve<CharacterManager>();

    public VehicleManager Vehicles => World.Container.Resolve<VehicleManager>();

    /// <summary>The vehicle of row <paramref name="id"/> at <paramref name="x"/> on the ground, once its view is linked.</summary>
    public VehiclePresenter Vehicle(string id, float x, Direction facing = Direction.Right, float y = 0.02f) => Vehicle(Items[id], x, facing, y);

    public VehiclePresenter Vehicle(IGEItemRecord row, float x, Direction facing = Direction.Right, float y = 0.02f)
    {
        var presenter = Vehicles.CreateElement(new VehicleModel { Record = row, StartPosition = new Vector3(x, y, 0f), Direction = facing });
        for (var i = 0; i < 10 && presenter.View?.OnUpdateAction is null; i++) Tick();
        Assert.NotNull(presenter.View?.OnUpdateAction);
        return presenter;
    }

    /// <summary>A character of row <paramref name="id"/> standing at <paramref name="x"/>, its view linked and turned.</summary>
    public CharacterPresenter Character(string id, float x, Direction facing = Direction.Right, int team = ActionModel.NoTeam)
    {
        var presenter = Characters.CreateElement(new CharacterModel(new Vector3(x, 0.05f, 0f), Items[id], facing));
        presenter.ActionModel.TeamId = team;
        for (var i = 0; i < 10 && presenter.View?.OnTickUpdate is null; i++) Tick();
        Assert.NotNull(presenter.View?.OnTickUpdate);
        presenter.View!.Flip();
        return presenter;
    }

    public CharacterPresenter Human(float x, Direction facing = Direction.Right, int team = ActionModel.NoTeam) => Character("CharacterHuman", x, facing, team);

    public static float HealthOf(CharacterPresenter character) => character.View!.GetComponent<Health>()!.health;

    public void Tick(int frames = 1) => World.Tick(frames);

    /// <summary>Ticks until <paramref name="done"/> holds, at most <paramref name="frames"/> frames; answers whether it held.</summary>
    public bool TickUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++) Tick();
        return done();
    }

    public void Dispose() => World.Dispose();
}
