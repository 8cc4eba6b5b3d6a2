using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>
/// Queries over a list of characters. A character joins the list before its view exists, so every query passes over
/// entries whose view, ragdoll or body limb is missing or destroyed instead of reading them.
/// </summary>
public static class CharacterSearch
{
    /// <summary>
    /// The living character whose body is nearest to <paramref name="target"/> in the x-y plane, a tie going to the
    /// later entry; the target's own character counts. When none qualifies, the first entry (dead or still loading);
    /// none for an empty list.
    /// </summary>
    public static T? Nearest<T>(IReadOnlyList<T> characters, SceneObject target) where T : class, ICharacterPresenter
    {
        ArgumentNullException.ThrowIfNull(characters);
        ArgumentNullException.ThrowIfNull(target);
        if (characters.Count == 0) return null;
        var result = characters[0];
        var best = float.MaxValue;
        var at = Flat(target.Transform.Position);
        foreach (var character in characters)
        {
            var body = LivingBody(character);
            if (body is null) continue;
            var distance = Vector2.Distance(Flat(body.Transform.Position), at);
            if (distance > best) continue;
            result = character;
            best = distance;
        }
        return result;
    }

    /// <summary>Entries whose view exists (a character killed by injection stays listed and counts).</summary>
    public static int CountWithView<T>(IReadOnlyList<T> characters) where T : class, ICharacterPresenter
    {
        ArgumentNullException.ThrowIfNull(characters);
        var count = 0;
        foreach (var character in characters)
        {
            if (character.View != null) count++;
        }
        return count;
    }

    /// <summary>The character's ragdoll, none while its view or ragdoll is missing.</summary>
    public static RagdollCreature? RagdollOf(ICharacterPresenter? character)
    {
        var view = character?.View;
        if (view == null) return null;
        var ragdoll = view.rootRagdollCreature;
        return ragdoll == null ? null : ragdoll;
    }

    /// <summary>The body limb of a living character, none while it is dead or any piece of it is missing.</summary>
    public static RagdollLimb? LivingBody(ICharacterPresenter? character)
    {
        var ragdoll = RagdollOf(character);
        if (ragdoll is null || ragdoll.isDead) return null;
        var body = ragdoll.Body;
        return body == null ? null : body;
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
