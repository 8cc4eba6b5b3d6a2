using System.Runtime.CompilerServices;
using Keelstone;
using Keelstone.Utilities.Utils;

namespace Panekit.Tests.Support;

internal static class SharedRegistry
{
    // Quest cell converters read the shared registry once, when the quest table is first touched, so it is filled
    // before any test runs.
    [ModuleInitializer]
    internal static void Fill()
    {
        if (DerivedTypeRegistry.Shared.IsRegisteredImplementation(typeof(global::Panekit.Quests.PanekitQuestProgress))) return;
        DerivedTypeRegistry.Shared.Add(new KeelstoneDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
    }
}
