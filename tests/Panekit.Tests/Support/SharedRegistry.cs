using System.Runtime.CompilerServices;
using Integrations;
using Integrations.ServiceImplementation.FirebaseAnalyticTracker;
using Keelstone;
using Keelstone.Utilities.Utils;

namespace Panekit.Tests.Support;

internal static class SharedRegistry
{
    private static readonly object Gate = new();

    // Quest cell converters read the shared registry once, when the quest table is first touched, so it is filled
    // before any test runs.
    [ModuleInitializer]
    internal static void Fill()
    {
        if (DerivedTypeRegistry.Shared.IsRegisteredImplementation(typeof(global::Panekit.Quests.PanekitQuestProgress))) return;
        DerivedTypeRegistry.Shared.Add(new KeelstoneDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
    }

    /// <summary>Lists the integrations' types in the shared registry once, for the service layer's installers that read it.</summary>
    internal static void AddIntegrations()
    {
        // One gate for every caller: the check and the add must not interleave across test classes.
        lock (Gate)
        {
            var shared = DerivedTypeRegistry.Shared;
            if (!shared.IsRegisteredImplementation(typeof(FirebaseAnalyticTracker))) shared.Add(new IntegrationsDerivedTypeContribution());
        }
    }
}
