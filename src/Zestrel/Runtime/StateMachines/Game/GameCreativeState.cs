using Keelstone.UIModule.ScreenFlow;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.StateMachines.Game;

/// <summary>Free editing, the state the sandbox is in for the life of the scene; entering and leaving it do nothing.</summary>
public sealed class GameCreativeState : IGameState
{
    private readonly GameManager gameManager;
    private readonly ScreenManager screenManager;
    private readonly IGEManager igeManager;

    public GameCreativeState(GameManager gameManager, ScreenManager screenManager, IGEManager igeManager)
    {
        this.gameManager = gameManager ?? throw new ArgumentNullException(nameof(gameManager));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
    }

    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
