/*
 * Checks the reward installer by itself in the small MetaGame world: a reward whose id an executor
 * claims goes to that executor, and another id goes to the inventory.
 */
using Engine.UI;
using Panekit.Installers;
using Panekit.Services.Rewards;
using Panekit.Tests.Support;

namespace Panekit.Tests.Installers;

public sealed class RewardInstallerTests
{
    [Fact]
    public void The_registered_executors_and_the_handler_are_made_at_start_and_the_handler_routes_to_them()
    {
        using var game = new MetaGame();
        // Must come before the install, which takes the executors from the registry; Start then
        // makes them together with the handler.
        game.Registry.Register<IPanekitRewardExecutor>(typeof(StarExecutor));
        game.Container.Install<PanekitRewardInstaller>(game.Registry);
        game.Start();

        var handler = game.Container.Resolve<PanekitRewardHandler>();
        handler.ReceiveReward("Star", 4);
        handler.ReceiveReward("Coin", 9);

        Assert.Same(game.Container.Resolve<IPanekitRewardExecutor>(), game.Container.Resolve<StarExecutor>());
        Assert.Equal(4, game.Container.Resolve<StarExecutor>().Total);
        Assert.Equal(9, game.Inventory.GetCurrencyValue("Coin"));
    }

    private sealed class StarExecutor : PanekitRewardExecutorBase
    {
        public int Total { get; private set; }

        public override string RewardId => "Star";

        /// <summary>
        /// Sums the values, so a second delivery of the 4 would give 8 and fail the test.
        /// </summary>
        public override void ReceiveReward(int value, RectTransform? startPosAnimation) => Total += value;
    }
}
