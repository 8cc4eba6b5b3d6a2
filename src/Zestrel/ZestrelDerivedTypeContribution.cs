using Keelstone.Tablora.BlueprintReader;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel;

/// <summary>The game's classes that installers and loaders bind by base type.</summary>
public sealed class ZestrelDerivedTypeContribution : IDerivedTypeContribution
{
    public void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<IGenericBlueprintReader>(
            typeof(IGEItemBlueprint),
            typeof(IGEItemTypeBlueprint),
            typeof(MapBlueprint),
            typeof(TutorialBlueprint),
            typeof(ZestrelTemplateRemoteConfigBlueprint));
    }
}
