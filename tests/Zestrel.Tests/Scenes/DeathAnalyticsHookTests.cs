/*
 * Checks the analytics report that DeathAnalyticsHook makes from the health system's OnDeath
 * event. The hook has to be initialized before the event is raised, and its Dispose must end the
 * listening. The test raises the event by hand with a victim and one of three killers, then reads
 * what the recording analytics tracked.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Weapons;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Scenes;

/// <summary>The death report of the sandbox scene: the victim's item id with "_die", and what dealt the blow.</summary>
[Collection("Engine")]
public sealed class DeathAnalyticsHookTests
{
    [Theory]
    [InlineData("StabbingKnife", "StabbingKnife")]
    [InlineData("", "Knife (unstamped)")]
    [InlineData(null, "Ground")]
    public void A_death_is_reported_with_the_victims_id_and_the_killers_id_or_else_its_object_name(string? killerId, string diedBy)
    {
        using var world = new SandboxRuntime();
        var service = new SceneObject("HealthSystem").AddComponent<HealthSystem>();
        var analytics = new EditorWorld.RecordingAnalytics();
        var hook = new DeathAnalyticsHook(service, analytics);
        hook.Initialize();

        var victim = world.Spawn(ZestrelTemplates.CharacterHuman, Vector2.Zero);
        victim.GetComponent<BaseElementView>()!.ModelIGEId = "CharacterHuman";
        SceneObject killer;
        // A null id stands for a killer with no element view at all, such as the ground; an empty
        // id is a weapon whose view carries no id. Both fall back to the object's name.
        if (killerId is null)
        {
            killer = new SceneObject("Ground");
        }
        else
        {
            killer = world.Spawn(WeaponTemplates.StabbingKnife, new Vector2(3f, 0f));
            // Only the unstamped knife is renamed, so its name in the report cannot be mistaken
            // for an id.
            killer.Name = killerId.Length == 0 ? "Knife (unstamped)" : killer.Name;
            killer.GetComponent<BaseElementView>()!.ModelIGEId = killerId;
        }
        service.OnDeath.Invoke(victim, killer);
        hook.Dispose();
        // Raised again after Dispose: a hook that still listened would track a second report, and
        // Assert.Single below would fail.
        service.OnDeath.Invoke(victim, killer);

        var report = Assert.IsType<LivingClear>(Assert.Single(analytics.Tracked));
        Assert.Equal("CharacterHuman_die", report.LivingName);
        Assert.Equal(diedBy, report.DiedBy);
    }
}
