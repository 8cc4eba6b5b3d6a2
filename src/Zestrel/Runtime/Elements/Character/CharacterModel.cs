/*
 * Carries spawn data to CharacterPresenter, which spawns the row's prefab at the position and
 * copies the facing once, so its later turns leave this one unchanged.
 */
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>A character to spawn: where, from which "IGEItem" row, facing which way.</summary>
public sealed class CharacterModel
{
    public Vector3 StartPosition;
    public IGEItemRecord CharacterData;
    public Direction Direction;

    public CharacterModel(Vector3 startPosition, IGEItemRecord characterData, Direction direction = Direction.Right)
    {
        StartPosition = startPosition;
        // A null row fails here, before the presenter reads its prefab name.
        CharacterData = characterData ?? throw new ArgumentNullException(nameof(characterData));
        Direction = direction;
    }
}
