/*
 * These tests check what AdServiceInstaller leaves in the container, and what start-up does with
 * it. AdsRun calls the installer and starts the container in its constructor, so each test begins
 * with the finished result and looks at it through Resolve, ResolveAll and TryResolve. The
 * variations go in through the constructor: a binding made ahead of the installer, or a config
 * with clashing ids.
 */
using Engine.Injection;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Dummy;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.ServiceImplementation.AdMob;
using Integrations.ServiceImplementation.ApplovinAds;
using Integrations.ServiceImplementation.UmpConsent;
using Integrations.ServiceImplementation.UmpConsent.StandIn;

namespace Integrations.Tests.Ads;

[Collection("Engine")]
public sealed class AdServiceInstallerTests
{
    [Fact]
    public void The_installer_binds_each_contract_to_its_services_in_order()
    {
        using var run = new AdsRun();
        var c = run.Container;
        var max = c.Resolve<AppLovinAdsWrapper>();

        Assert.Same(max, c.Resolve<IAdServices>());
        var loaders = c.ResolveAll<IAdLoadService>();
        Assert.Equal(2, loaders.Count);
        // The order is part of the contract, because callers pick a network by its index.
        Assert.Same(max, loaders[0]);
        Assert.IsType<AdMobAdService>(loaders[1]);
        Assert.Same(loaders[1], c.Resolve<IBackFillAdsService>());
        Assert.Same(loaders[1], c.Resolve<ICollapsibleBannerAd>());
        Assert.Equal([typeof(AppLovinAdsWrapper), typeof(AdMobWrapper)], c.ResolveAll<IMRECAdService>().Select(s => s.GetType()));
        Assert.Equal([typeof(AppLovinAdsWrapper), typeof(AdMobWrapper)], c.ResolveAll<IAOAAdService>().Select(s => s.GetType()));
        // With two services bound, asking for a single one throws; such contracts have to be read
        // with ResolveAll.
        Assert.ThrowsAny<InjectionException>(() => c.Resolve<IAOAAdService>());
        Assert.ThrowsAny<InjectionException>(() => c.Resolve<IMRECAdService>());
        Assert.IsType<UmpConsentInformation>(c.Resolve<IConsentInformation>());
        Assert.Null(c.TryResolve<INativeAdsService>());
        Assert.IsType<ApplovinAdRevenueTracker>(c.Resolve<ApplovinAdRevenueTracker>());
        // The backfill service is bound to its four contracts only.
        Assert.Null(c.TryResolve<AdMobAdService>());
        Assert.All(AdSignalTypes.All.Append(typeof(AppStateChangeSignal)), t => Assert.True(run.Bus.IsSignalDeclared(t)));
        Assert.Null(c.InitializeError);

        // Gives the mediation time to start and the consent request time to go out; its parameters
        // are recorded on the static ConsentInformation.
        run.Wait(2);
        Assert.True(max.IsAdsInitialized());
        Assert.NotNull(ConsentInformation.LastParameters);
        Assert.False(ConsentInformation.LastParameters!.TagForUnderAgeOfConsent);
    }

    [Fact]
    public void A_backfill_bound_before_the_installer_leaves_the_second_network_unbound()
    {
        // The callback runs before the installer, which then finds the backfill contract taken and
        // keeps its own AdMob backfill out: one load service remains and no collapsible banner.
        using var run = new AdsRun(before: c => c.Bind<IBackFillAdsService>().To<DummyIBackFillService>().AsCached());

        Assert.IsType<DummyIBackFillService>(run.Container.Resolve<IBackFillAdsService>());
        Assert.Single(run.Container.ResolveAll<IAdLoadService>());
        Assert.Null(run.Container.TryResolve<ICollapsibleBannerAd>());
    }

    [Fact]
    public void Duplicate_custom_interstitial_ids_stop_the_start_up_from_the_second_network_on()
    {
        using var run = new AdsRun(config: config =>
        {
            var shared = new AdId("admob-shared", "admob-shared");
            config.AdSettings.AdMob!.CustomInterstitialAdIds = new Dictionary_AdPlacement_AdId
            {
                [AdPlacement.PlacementWithName("Dup_A")] = shared,
                [AdPlacement.PlacementWithName("Dup_B")] = new AdId(" admob-shared ", "admob-shared "),
            };
        });

        // Start does not throw to its caller; the error is kept on the container, which is why the
        // run could be built at all.
        Assert.Equal("There is duplicated interstitial admob ads service", run.Container.InitializeError?.Message);
        // Thirty seconds is far more than a start and a load need, so an ad still missing
        // afterwards was not just slow.
        run.Wait(30);
        // The services bound before it started; those after it did not, and the second network loads no app-open ad.
        Assert.True(run.Container.Resolve<AppLovinAdsWrapper>().IsAdsInitialized());
        Assert.Null(ConsentInformation.LastParameters);
        Assert.Equal(1, run.Bus.SubscriberCount<InterstitialAdClosedSignal>()); // the run's own recorder only
        Assert.DoesNotContain(run.Fired<AppOpenLoadedSignal>(), s => s.Placement == string.Empty);
        // The AdMob wrapper is still bound and can be resolved, but it never becomes ready.
        Assert.False(run.Container.ResolveAll<IAOAAdService>()[1].IsAOAReady());
    }
}
