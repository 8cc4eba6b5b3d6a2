/*
 * Enters the play scene in a headless game, checks that the damage and splat services are present,
 * then kills a spawned human and waits for the death to appear in the analytics file. The host
 * must be stepped for anything to progress: the scene load, the new character's first frames and
 * the report are each waited for through RunUntil.
 */
using Engine.Hosting;
using Engine.Scene;
using Keelstone.UIModule.ScreenFlow;
using Vornic.Zestrel.Runtime.Ragdoll;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Ragdoll.Splats;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Scenes;

[Collection("Engine")]
public sealed class MainSceneDamageTests : IDisposable
{
    private readonly ZestrelGame _game = new();
    private readonly HeadlessHost _host;

    public MainSceneDamageTests()
    {
        _host = new HeadlessHost(_game);
        Assert.True(_host.Start());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ThePlaySceneCarriesTheDamageAndSplatServicesAndReportsEachDeathToAnalytics()
    {
        var load = _game.Project!.Container.Resolve<SceneDirector>().LoadSingleSceneAsync(StaticVariable.Scene.MainScene);
        Assert.True(_host.RunUntil(() => load.IsCompleted));
        var scene = Engine.Injection.ProjectContext.Current!.GetSceneContainer(_host.Runtime.Scenes.ActiveScene)!;

        var service = HealthSystem.Find();
        Assert.NotNull(service);
        // The service found by searching the scene and the one the container hands out must be one
        // object, or damage sent through one would be unknown to the other.
        Assert.Same(service, scene.Resolve<HealthSystem>());
        var splats = service.GetComponent<ColorSplatSystem>();
        Assert.NotNull(splats?.colorSplatParticleSystemPrefab);
        Assert.NotNull(splats.hitParticleSystemPrefab);

        var human = _host.Runtime.Templates.Get(ZestrelTemplates.CharacterHuman).Instantiate(new Vector3(0f, 5f, 0f), Quaternion.Identity);
        human.AddComponent<Health>();
        human.GetComponent<CharacterView>()!.ModelIGEId = "Human";
        // The condition is never true, so this simply runs the host to its limit of 2 before the
        // hit; the result is ignored on purpose.
        _host.RunUntil(() => false, 2);
        // The source is an empty object whose name is what counts: "Grenade" is looked for in the
        // reported line.
        service.HitDamage(1000, new SceneObject("Grenade"), human.GetComponent<RagdollCreature>());

        var firebase = Path.Combine(_host.DataDirectory, "analytics-firebase.jsonl");
        // The file may not exist yet while this is polled, hence the check first. The three texts
        // must stand on the same line, so separate events cannot satisfy it together.
        bool Reported() => File.Exists(firebase) && File.ReadAllLines(firebase).Any(l => l.Contains("living_clear") && l.Contains("Human_die") && l.Contains("Grenade"));
        Assert.True(_host.RunUntil(Reported, 300));
    }
}
