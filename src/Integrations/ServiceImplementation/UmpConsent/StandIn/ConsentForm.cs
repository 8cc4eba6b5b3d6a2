/*
 * Answers a form request from the shared consent status, which ConsentInformation.Update is
 * expected to have set beforehand. Any status but Required calls back at once, before the method
 * returns; Required calls back after the load latency.
 */
using Engine.Diagnostics;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.UmpConsent.StandIn;

/// <summary>The offline consent form: when required it is answered as consent obtained, without being drawn.</summary>
public static class ConsentForm
{
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onConsentFormDismissedAction)
    {
        ArgumentNullException.ThrowIfNull(onConsentFormDismissedAction);
        if (ConsentInformation.ConsentStatus != ConsentStatusValue.Required)
        {
            onConsentFormDismissedAction(null);
            return;
        }
        Answer(onConsentFormDismissedAction).Forget();
    }

    private static async Task Answer(Action<FormError?> callback)
    {
        await GameTask.Delay(AdsStandInSettings.Current.LoadLatencySeconds, DelayClock.Realtime);
        // A form error leaves the status at Required, so a later request goes through the form
        // again.
        if (AdsStandInSettings.Current.Consent == ConsentOutcome.FormError)
        {
            callback(new FormError(2, "The consent form could not be loaded offline"));
            return;
        }
        EngineLog.Info("[consent stand-in] the consent form was answered: consent obtained");
        // Set before the callback, so code running in it already reads Obtained.
        ConsentInformation.ConsentStatus = ConsentStatusValue.Obtained;
        callback(null);
    }
}
