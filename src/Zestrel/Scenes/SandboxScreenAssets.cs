using Engine.Assets;
using Engine.Scene;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.ManualControl;
using Vornic.Zestrel.Scenes.Popups;
using Vornic.Zestrel.Scenes.SandboxArt;
using Vornic.Zestrel.Templates.Art;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// Registers the sandbox's screens, popups and cells in a runtime's catalogue under their view keys, with their
/// pictures and the background items' sprites and environments. A key the catalogue already has is kept.
/// </summary>
public static class SandboxScreenAssets
{
    public static ArtBaker Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var baker = SandboxPictures.Register(catalog);
        var templates = GameplayScreenTemplate.All
            .Append(ManualControlTemplate.Screen)
            .Concat(SandboxPopupTemplates.All)
            .Concat(EnvironmentTemplates.All);
        foreach (var template in templates) Template(catalog, template);
        return baker;
    }

    private static void Template(AssetCatalog catalog, ObjectTemplate template)
    {
        catalog.RegisterTemplateOnce(template);
    }
}
