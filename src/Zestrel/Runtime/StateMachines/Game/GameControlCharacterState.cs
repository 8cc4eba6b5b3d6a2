namespace Vornic.Zestrel.Runtime.StateMachines.Game;

/// <summary>Steering a character; registered with the machine, though nothing enters it.</summary>
public sealed class GameControlCharacterState : IGameState<GameControlCharacterStateModel>
{
    public GameControlCharacterStateModel? Model { get; set; }

    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
