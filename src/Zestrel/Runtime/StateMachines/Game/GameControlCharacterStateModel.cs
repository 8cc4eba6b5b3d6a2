namespace Vornic.Zestrel.Runtime.StateMachines.Game;

/// <summary>The model of <see cref="GameControlCharacterState"/>; it carries nothing.</summary>
public sealed class GameControlCharacterStateModel
{
}
