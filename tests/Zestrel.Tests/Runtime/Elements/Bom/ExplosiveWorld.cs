using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Bom;

/// <summary>
/// The editor's world on the Classic map with the damage service: explosives spawned from the game's templates as
/// the spawn command does, and set off as the detonate command does, on the selected explosive.
/// </summary>
public sealed class ExplosiveWorld : IDisposable
{
    public const string DefaultSound = "sfx_explosion";

    private int _resizeCloses;

    public ExplosiveWorld()
    {
        Editor = new EditorWorld();
        Health = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag }.AddComponent<HealthSystem>();
        Editor.Map();
        Editor.Container.SignalBus.Subscribe<ResizeEventSignal>(s =>
        {
            if (s.IsClose) _resizeCloses++;
        });
    }

    public EditorWorld Editor { get; }

    public HealthSystem Health { get; }

    public BomManager Boms => Editor.Container.Resolve<BomManager>();

    public int ResizeCloses => _resizeCloses;

    public static IGEItemRecord Row(string key, string sound = DefaultSound) =>
        new() { Id = key, Name = key + " name", Type = "Explosive", PrefabName = key, ActiveSound = sound };

    public BomPresenter Spawn(string key, float x, float y = 0.4f, string sound = DefaultSound) =>
        Editor.Spawn(() => Boms.CreateElement(new BomModel { Record = Row(key, sound), StartPosition = new Vector3(x, y, 0f) }));

    /// <summary>A standing human whose soles are at (<paramref name="x"/>, <paramref name="y"/>), given time to settle.</summary>
    public CharacterPresenter Character(float x, float y = 0f)
    {
        var character = Editor.Spawn(() => Editor.Characters.CreateElement(new CharacterModel(new Vector3(x, y, 0f),
            EditorWorld.Row("Human", "Character", Vornic.Zestrel.Templates.ZestrelTemplates.CharacterHuman))));
        return character;
    }

    /// <summary>What the detonate command does: the explosive is the selection, and the selection goes off.</summary>
    public void Detonate(BomPresenter bomb)
    {
        Editor.Select(bomb);
        (Editor.Editor.SelectedSpawnedView?.Presenter as BomPresenter)?.Explosion();
    }

    public static float HealthOf(CharacterPresenter character) => character.View!.rootRagdollCreature!.GetComponent<Health>()!.health;

    public void Tick(int frames = 1) => Editor.Tick(frames);

    public void TickSeconds(double seconds) => Tick((int)Math.Ceiling(seconds * 60 - 1e-6));

    public void Dispose() => Editor.Dispose();
}
