using Keelstone.Tablora.BlueprintReader;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Managers;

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
        registry.Register<IElementManager>(
            typeof(BomManager),
            typeof(CharacterManager),
            typeof(ClotheManager),
            typeof(GunManager),
            typeof(MapManager),
            typeof(StabbingManager),
            typeof(SyringeManager),
            typeof(ToolsManager),
            typeof(VehicleManager),
            typeof(GameManager));
    }
}
