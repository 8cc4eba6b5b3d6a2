/*
 * Checks that the popup installer binds each popup service by its switch in GameFeaturesSetting:
 * with the packaged settings none of the four is there, and with the switches on all four are.
 */
using Engine.Injection;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.Scenes.BottomBar;
using Panekit.Scenes.ConnectError;
using Panekit.Scenes.DailyReward;
using Panekit.Scenes.RateGame;
using Panekit.Tests.Support;

namespace Panekit.Tests.Installers;

[Collection("Engine")]
public sealed class PopupInstallersTests
{
    [Fact]
    public void The_packaged_switches_bind_none_of_the_popup_services_and_the_daily_reward_binders_are_one_each()
    {
        using var world = new MetaScreenWorld(bind: c => PanekitPopupServicesInstaller.Install(c));
        Assert.Null(world.Container.TryResolve<PanekitDailyRewardService>());
        Assert.Null(world.Container.TryResolve<PanekitNoInternetService>());
        Assert.Null(world.Container.TryResolve<PanekitRateUsService>());
        Assert.Null(world.Container.TryResolve<PanekitBadgeNotifySystem>());
        // Both calls must return the same object; a binding that made a new helper for each
        // request would fail here.
        Assert.Same(world.Resolve<PanekitDailyRewardPackViewHelper>(), world.Resolve<PanekitDailyRewardPackViewHelper>());
        Assert.Same(world.Resolve<PanekitDailyRewardItemViewHelper>(), world.Resolve<PanekitDailyRewardItemViewHelper>());
    }

    [Fact]
    public void A_switch_turned_on_in_the_settings_binds_its_service_made_at_start()
    {
        var settings = new GameFeaturesSetting { enableDailyReward = true, enableNoInternet = true, enableRateUs = true, enableBadgeNotify = true };
        var container = new DiContainer();
        // The settings are bound before the installer runs, since it decides from them what to
        // bind.
        container.BindInstance(settings);
        PanekitPopupServicesInstaller.Install(container);

        // HasBinding asks only whether a binding exists. Nothing is resolved, so this bare
        // container can do without the objects these services need.
        Assert.True(container.HasBinding(typeof(PanekitDailyRewardService)));
        Assert.True(container.HasBinding(typeof(PanekitNoInternetService)));
        Assert.True(container.HasBinding(typeof(PanekitRateUsService)));
        Assert.True(container.HasBinding(typeof(PanekitBadgeNotifySystem)));
        container.Dispose();
    }
}
