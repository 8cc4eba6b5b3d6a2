/*
 * Checks how CharacterSearch picks the nearest character from a list and counts the characters
 * that have a view. The tests spawn humans in a sandbox runtime, wrap their views in a small
 * presenter and pass hand-built lists to the static search together with a probe object. List
 * order is part of the rules: it settles ties and supplies the fallback answer when no entry
 * qualifies.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Managers;

[Collection("Engine")]
public sealed class CharacterSearchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so characters do not leak from one test
    /// into the next.
    /// </summary>
    private readonly SandboxRuntime _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Steps a frame before the ragdoll is touched, then sets the dead flag directly instead of
    /// calling Die(). That frame also steps characters created earlier in the same test.
    /// </summary>
    private Listed Character(float x, bool dead = false)
    {
        var view = _t.Spawn(ZestrelTemplates.CharacterHuman, new Vector2(x, 0)).GetComponent<CharacterView>()!;
        _t.Tick();
        if (dead) view.rootRagdollCreature!.isDead = true;
        return new Listed(view);
    }

    private static SceneObject At(float x, float y = 0)
    {
        var o = new SceneObject("Probe");
        o.Transform.Position = new Vector3(x, y, 5);
        return o;
    }

    private static void BodyAt(Listed c, float x, float y) =>
        c.View!.rootRagdollCreature!.Body!.Transform.Position = new Vector3(x, y, 0);

    [Fact]
    public void The_nearest_living_body_in_the_plane_wins_and_a_tie_goes_to_the_later_entry()
    {
        var (left, right, twin) = (Character(-2), Character(2), Character(2));
        // Placed after the last frame, so no step moves them again.
        BodyAt(left, -2, 1);
        BodyAt(right, 2, 1);
        BodyAt(twin, 2, 1);

        // Depth does not count: the probe stands at z 5, the bodies at 0.
        Assert.Same(right, CharacterSearch.Nearest([left, right], At(0.5f, 1)));
        Assert.Same(left, CharacterSearch.Nearest([left, right], At(-0.5f, 1)));
        // From (1, 3) right and twin are both sqrt(5), about 2.24, away and left about 3.61. Only
        // list position separates the pair, as the swapped list below shows.
        Assert.Same(twin, CharacterSearch.Nearest([left, right, twin], At(1, 3)));
        Assert.Same(right, CharacterSearch.Nearest([twin, right, left], At(1, 3)));
    }

    [Fact]
    public void Dead_entries_are_passed_over_and_when_all_are_dead_the_first_entry_is_the_answer()
    {
        var deadNear = Character(0, dead: true);
        var alive = Character(6);
        var deadToo = Character(1, dead: true);

        Assert.Same(alive, CharacterSearch.Nearest([deadNear, alive, deadToo], At(0)));
        // deadNear is closer, 0 against 1, yet deadToo is returned because it heads the list;
        // distance plays no part in the fallback.
        Assert.Same(deadToo, CharacterSearch.Nearest([deadToo, deadNear], At(0)));
        Assert.Null(CharacterSearch.Nearest(Array.Empty<Listed>(), At(0)));
    }

    [Fact]
    public void Asked_from_a_characters_own_body_the_answer_is_that_character()
    {
        var self = Character(0);
        var other = Character(1);

        Assert.Same(self, CharacterSearch.Nearest([self, other], self.View!.rootRagdollCreature!.Body!.SceneObject));
    }

    [Fact]
    public void Entries_still_loading_or_deleted_are_passed_over_instead_of_read()
    {
        var loading = new Listed(null);
        var deleted = Character(0);
        var noBody = Character(0.5f);
        // Without a body there is no position to measure, so this entry at 0.5 must lose to the
        // one at 8.
        noBody.View!.rootRagdollCreature!.Body = null;
        var alive = Character(8);
        SceneObject.Destroy(deleted.View!.SceneObject);
        _t.Tick();

        Assert.Same(alive, CharacterSearch.Nearest([loading, deleted, noBody, alive], At(0)));
        Assert.Same(loading, CharacterSearch.Nearest([loading, deleted], At(0)));
        // Counting needs only an existing view: noBody and alive count, loading and deleted do
        // not.
        Assert.Equal(2, CharacterSearch.CountWithView([loading, deleted, noBody, alive]));
    }

    [Fact]
    public void A_character_killed_by_injection_keeps_counting_while_its_view_exists()
    {
        Assert.Equal(2, CharacterSearch.CountWithView([Character(0, dead: true), Character(3)]));
    }

    private sealed class Listed(CharacterView? view) : ICharacterPresenter
    {
        public CharacterView? View { get; } = view;
    }
}
