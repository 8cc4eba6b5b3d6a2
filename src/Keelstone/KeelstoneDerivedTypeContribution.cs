using Keelstone.Models;
using Keelstone.Tablora.APIHandler;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Keelstone;

/// <summary>The core utilities' classes that installers and loaders find by base type.</summary>
public sealed class KeelstoneDerivedTypeContribution : IDerivedTypeContribution
{
    public void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<ILocalData>(typeof(SoundSetting), typeof(BlueprintInfoData));
        registry.Register<IGameConfig>(typeof(BlueprintConfig));
    }
}
