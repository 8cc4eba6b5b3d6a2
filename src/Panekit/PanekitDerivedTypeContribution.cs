/*
 * Fills the registry it is given with explicit lists of types, each list under the base type it is
 * registered for. Records, controllers and table readers are listed here; quest and tutorial types
 * are added last by their own contributors, which receive the same registry. Nothing here scans
 * for types, so a new record, controller or table must be added to its list by hand.
 */
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Blueprints;
using Panekit.Events;
using Panekit.FTUE;
using Panekit.HighScore;
using Panekit.Models;
using Panekit.Quests;
using Panekit.Services;

namespace Panekit;

/// <summary>The meta-game's records, controllers and tables, as the installers and the table loader find them.</summary>
public sealed class PanekitDerivedTypeContribution : IDerivedTypeContribution
{
    public void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // The key is ILocalData, not the narrower IPanekitLocalData that the records implement.
        registry.Register<ILocalData>(
            typeof(PanekitAdsData),
            typeof(PanekitFTUEData),
            typeof(PanekitInventoryData),
            typeof(PanekitUserLevelData),
            typeof(PanekitUserSettingData),
            typeof(PanekitCommonData),
            typeof(PanekitGameSessionData),
            typeof(PanekitHighScoreData),
            typeof(PanekitRewardData),
            typeof(PanekitDailyRewardData),
            typeof(PanekitEventRacingData));
        // Records name their controller through ControllerType, for example PanekitUserLevelData
        // names PanekitLevelDataController, so a new record and its controller belong in both
        // lists.
        registry.Register<IPanekitControllerData>(
            typeof(PanekitAdsController),
            typeof(PanekitCommonController),
            typeof(PanekitDailyRewardController),
            typeof(PanekitFTUEDataController),
            typeof(PanekitGameSessionDataController),
            typeof(PanekitHighScoreDataController),
            typeof(PanekitInventoryDataController),
            typeof(PanekitLevelDataController),
            typeof(PanekitRewardDataController),
            typeof(PanekitSettingDataController),
            typeof(PanekitEventRacingDataController));
        registry.Register<IGenericBlueprintReader>(
            typeof(PanekitCategoryItemBlueprint),
            typeof(PanekitCurrencyBlueprint),
            typeof(PanekitDailyRewardBlueprint),
            typeof(PanekitItemBlueprint),
            typeof(PanekitLevelBlueprint),
            typeof(PanekitMiscParamBlueprint),
            typeof(PanekitShopBlueprint),
            typeof(PanekitQuestBlueprint),
            typeof(PanekitFTUEBlueprint),
            typeof(PanekitNotificationBlueprint),
            typeof(PanekitNotificationDataBlueprint));
        PanekitQuestTypes.Contribute(registry);
        PanekitFTUETypes.Contribute(registry);
    }
}
