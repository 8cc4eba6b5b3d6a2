/*
 * Plays a whole fight without a screen: two characters of different teams are set to attack and
 * move, and the world is ticked until one ragdoll is dead. Death listeners, the character list and
 * the loser's weapon types are then compared with that result.
 */
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Character;

[Collection("Engine")]
public sealed class HeadlessFightTests
{
    [Fact]
    public void Two_bare_handed_fighters_walk_into_each_other_until_one_dies_once_and_leaves_the_list()
    {
        using var w = new CharacterWorld();
        var service = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag }.AddComponent<HealthSystem>();
        var deaths = new List<SceneObject>();
        service.OnDeath.AddListener((victim, _) => deaths.Add(victim));
        var fighters = new[]
        {
            w.Spawn("CharacterStrongman", -0.8f, 1, Direction.Right),
            w.Spawn("CharacterHuman", 0.8f, 2, Direction.Left),
        };
        foreach (var f in fighters)
        {
            f.View!.Flip();
            f.SetAutoAttack(true);
            f.ActionModel.SetStatus(IGEActionType.Animation, true);
            f.SetMove();
        }

        var turnedDead = new List<CharacterPresenter>();
        // Stops at the first death, or after 1200 frames without one. If both fell in the same
        // frame the list would hold two and the Single check would fail.
        for (var frame = 0; frame < 1200 && turnedDead.Count == 0; frame++)
        {
            w.Tick();
            turnedDead.AddRange(fighters.Where(f => f.Ragdoll!.isDead && !turnedDead.Contains(f)));
        }
        // Keeps the world running after the death, so that a second death event for the same
        // victim would be caught in the list.
        w.Tick(120);

        var dead = Assert.Single(turnedDead);
        Assert.Equal([dead.View!.SceneObject], deaths);
        Assert.DoesNotContain(dead, w.Characters.Entities);
        var winner = fighters.Single(f => f != dead);
        Assert.False(winner.Ragdoll!.isDead);
        Assert.Single(w.Characters.Entities, winner);
        Assert.All(dead.View.listPathCauseDamage, p => Assert.Equal(WeaponType.Harmless, p.GetWeaponType()));
    }
}
