/*
 * Lists the game's concrete classes under the base types they are looked up by, so that code
 * asking the registry for a base type's implementations finds them. ZestrelGame.RegisterTypes adds
 * this contribution last, after those of the framework, under a lock and once per registry. That
 * happens at the start of ZestrelGame.Configure, before the project container is built. The lists
 * are kept by hand and Contribute holds no state, so a new class of one of these kinds must be
 * added under its base type here.
 */
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Models;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Actions;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;
using Vornic.Zestrel.Runtime.EventExecutor.Spawn;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.StateMachines.Game;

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
        // LockingData and SelectionData have a matching controller in the next group, while
        // UserLocalData has none there. New data that comes with a controller therefore needs an
        // entry in both lists.
        registry.Register<ILocalData>(
            typeof(LockingData),
            typeof(SelectionData),
            typeof(UserLocalData));
        registry.Register<IPanekitControllerData>(
            typeof(LockingDataController),
            typeof(SelectionDataController));
        // GameManager is registered under the same base type as the other managers, so code that
        // goes through the IElementManager implementations meets it as well.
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
        registry.Register<IGameState>(
            typeof(GameCreativeState),
            typeof(GameControlCharacterState));
        // Each command is found by its class name, so the names must differ; the dispatcher fails at start otherwise.
        registry.Register<IEventExecutor>(
            typeof(SpawnCharacterEvent),
            typeof(SpawnStabbingEvent),
            typeof(SpawnFireArmEvent),
            typeof(SpawnSyringeEvent),
            typeof(SpawnBomEvent),
            typeof(SpawnVehicleEvent),
            typeof(SpawnClotheEvent),
            typeof(SpawnToolsEvent),
            typeof(SelectIGEItemEvent),
            typeof(SelectSpawnedItemEvent),
            typeof(ActiveEvent),
            typeof(AutoAimEvent),
            typeof(BomExplosiveEvent),
            typeof(CameraFollowEvent),
            typeof(CharacterAttackEvent),
            typeof(CharacterAutoAttackEvent),
            typeof(CharacterInteractEvent),
            typeof(CharacterMoveEvent),
            typeof(ClearActionEvent),
            typeof(FlipEvent),
            typeof(FreezeEvent),
            typeof(ManualControlEvent),
            typeof(ResizeEvent),
            typeof(VehicleActiveEvent),
            typeof(WeaponAttackEvent));
    }
}
