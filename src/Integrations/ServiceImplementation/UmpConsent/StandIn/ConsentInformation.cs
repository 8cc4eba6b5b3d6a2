using Engine.Runtime;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.UmpConsent.StandIn;

/// <summary>
/// The offline consent platform's consent state, answered from the "consent" entry of <see cref="AdsStandInSettings"/>
/// after the load latency, on the main thread.
/// </summary>
public static class ConsentInformation
{
    private static object _run = new();

    static ConsentInformation() => EngineRuntime.RegisterStaticReset(() =>
    {
        _run = new object();
        ConsentStatus = ConsentStatusValue.Unknown;
        LastParameters = null;
    });

    public static ConsentStatusValue ConsentStatus { get; internal set; }

    /// <summary>The parameters of the last update, for checks.</summary>
    public static ConsentRequestParameters? LastParameters { get; private set; }

    /// <summary>Updates the consent state; <paramref name="consentInfoUpdateCallback"/> gets an error, or none on success.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> consentInfoUpdateCallback)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(consentInfoUpdateCallback);
        LastParameters = request;
        Answer(consentInfoUpdateCallback).Forget();
    }

    private static async Task Answer(Action<FormError?> callback)
    {
        var run = _run;
        await GameTask.Delay(AdsStandInSettings.Current.LoadLatencySeconds, DelayClock.Realtime);
        if (!ReferenceEquals(run, _run)) return;
        var outcome = AdsStandInSettings.Current.Consent;
        if (outcome == ConsentOutcome.UpdateError)
        {
            callback(new FormError(1, "The consent information could not be updated offline"));
            return;
        }
        ConsentStatus = outcome == ConsentOutcome.NotRequired ? ConsentStatusValue.NotRequired : ConsentStatusValue.Required;
        callback(null);
    }
}
