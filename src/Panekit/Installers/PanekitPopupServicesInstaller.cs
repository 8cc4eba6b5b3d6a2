using Engine.Injection;
using Panekit.Configs;
using Panekit.Scenes.BottomBar;
using Panekit.Scenes.ConnectError;
using Panekit.Scenes.DailyReward;
using Panekit.Scenes.RateGame;

namespace Panekit.Installers;

/// <summary>
/// The services that open meta-game popups by themselves, and the badge system, each bound (one instance, made at
/// start) only when its switch in the settings asset is on: daily reward, no internet, rate us, badges. The packaged
/// settings have every switch off, so there nothing is bound. Needs the settings asset bound before it.
/// </summary>
public sealed class PanekitPopupServicesInstaller : Installer<PanekitPopupServicesInstaller>
{
    public override void InstallBindings()
    {
        if (Container.TryResolve<GameFeaturesSetting>() is not { } settings) return;
        if (settings.enableDailyReward) Container.BindInterfacesAndSelfTo<PanekitDailyRewardService>().AsCached().NonLazy();
        if (settings.enableNoInternet) Container.BindInterfacesAndSelfTo<PanekitNoInternetService>().AsCached().NonLazy();
        if (settings.enableRateUs) Container.BindInterfacesAndSelfTo<PanekitRateUsService>().AsCached().NonLazy();
        if (settings.enableBadgeNotify) Container.BindInterfacesAndSelfTo<PanekitBadgeNotifySystem>().AsCached().NonLazy();
    }
}
