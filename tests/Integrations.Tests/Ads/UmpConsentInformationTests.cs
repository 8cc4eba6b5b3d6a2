/*
 * Runs the whole ad set-up once for each consent outcome and checks that the outcome changes the
 * log line and its level, but not whether the ad services start.
 */
using Engine.Diagnostics;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.Tests.Ads;

[Collection("Engine")]
public sealed class UmpConsentInformationTests
{
    [Theory]
    [InlineData(ConsentOutcome.NotRequired, LogKind.Info, "quellmark: ConsentForm.LoadAndShowConsentFormIfRequired Success")]
    [InlineData(ConsentOutcome.Required, LogKind.Info, "quellmark: ConsentForm.LoadAndShowConsentFormIfRequired Success")]
    [InlineData(ConsentOutcome.UpdateError, LogKind.Error, "quellmark: OnConsentInfoUpdated Error ")]
    [InlineData(ConsentOutcome.FormError, LogKind.Error, "quellmark: ConsentForm.LoadAndShowConsentFormIfRequired Error ")]
    public void The_consent_step_runs_once_at_start_and_only_logs_its_outcome(ConsentOutcome outcome, LogKind level, string line)
    {
        // The sink is opened before the run so that it also catches what is logged during
        // start-up.
        using var log = new CapturingLogSink();
        using var run = new AdsRun(standIn: s => s.Consent = outcome);

        run.Wait(2);

        // The two prefixes cover the update and the form messages, so Single also proves that the
        // step ran once.
        var entry = Assert.Single(log.Entries, e => e.Message.StartsWith("quellmark: O", StringComparison.Ordinal) || e.Message.StartsWith("quellmark: C", StringComparison.Ordinal));
        // Only the start is compared, because the error lines go on with details.
        Assert.StartsWith(line, entry.Message);
        Assert.Equal(level, entry.Kind);
        // Nothing waited for it: the ad services started whatever it said.
        Assert.True(run.Container.Resolve<Integrations.Core.AdsServices.IAdServices>().IsAdsInitialized());
    }
}
