using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel;

/// <summary>The sandbox's constant tables.</summary>
public static class StaticVariable
{
    /// <summary>Editor command keys; commands register under their class name, which each key equals.</summary>
    public static class Event
    {
        public const string SpawnCharacterEvent = nameof(SpawnCharacterEvent);
        public const string SpawnStabbingEvent = nameof(SpawnStabbingEvent);
        public const string SpawnFireArmEvent = nameof(SpawnFireArmEvent);
        public const string SpawnSyringeEvent = nameof(SpawnSyringeEvent);
        public const string SpawnVehicleEvent = nameof(SpawnVehicleEvent);
        public const string SpawnClotheEvent = nameof(SpawnClotheEvent);
        public const string SpawnBomEvent = nameof(SpawnBomEvent);
        public const string SpawnToolsEvent = nameof(SpawnToolsEvent);
        public const string SelectIGEItemEvent = nameof(SelectIGEItemEvent);
        public const string SelectSpawnedItemEvent = nameof(SelectSpawnedItemEvent);
        public const string CharacterInteractEvent = nameof(CharacterInteractEvent);
        public const string CharacterMoveEvent = nameof(CharacterMoveEvent);
        public const string CharacterAutoAttackEvent = nameof(CharacterAutoAttackEvent);
        public const string ClearActionEvent = nameof(ClearActionEvent);
        public const string FlipEvent = nameof(FlipEvent);
        public const string FreezeEvent = nameof(FreezeEvent);
        public const string ResizeEvent = nameof(ResizeEvent);
        public const string ActiveEvent = nameof(ActiveEvent);
        public const string AutoAimEvent = nameof(AutoAimEvent);
        public const string CameraFollowEvent = nameof(CameraFollowEvent);
        public const string ManualControlEvent = nameof(ManualControlEvent);
        public const string CharacterAttackEvent = nameof(CharacterAttackEvent);
        public const string BomExplosiveEvent = nameof(BomExplosiveEvent);
        public const string WeaponAttackEvent = nameof(WeaponAttackEvent);
        public const string VehicleActiveEvent = nameof(VehicleActiveEvent);
    }

    /// <summary>Interstitial ad placements.</summary>
    public static class InterAdsPlace
    {
        public const string SettingPlace = nameof(SettingPlace);
        public const string CategoryPlace = nameof(CategoryPlace);
        public const string ItemPlace = nameof(ItemPlace);
        public const string SpawnOrSelectPlace = nameof(SpawnOrSelectPlace);
        public const string HomePlace = nameof(HomePlace);
    }

    /// <summary>Rewarded ad placements.</summary>
    public static class RewardAdsPlace
    {
        public const string ItemUnlockPlace = nameof(ItemUnlockPlace);
    }

    /// <summary>Sound keys of the audio service.</summary>
    public static class Sound
    {
        public const string SpawnItemSound = "Drop-Character-item";
        public const string Ak47Sound = "AK-47";
        public const string BomActiveSound = "BombActive";
        public const string FireworkExplosionSound = "fireworkExplosion";
        public const string GrenadeActiveSound = "Grenade active";
    }

    public static class Ability
    {
        /// <summary>The ability classes' namespace and a dot; an ability name appended gives its class name.</summary>
        public const string AbilityNameScape = "Vornic.Zestrel.Runtime.AbilitySystem.Abilities.Ability.";
    }

    public static class Addressable
    {
        public const string DefaultIconAddress = "DefaultIcon";
    }

    /// <summary>The layers an element can be picked on.</summary>
    public static class LayerMask
    {
        public const string EntityLayer = "Entity";
        public const string SyringeLayer = "Syringe";

        // Names the game's layers itself, so the mask has its value whenever it is first read.
        private static readonly Lazy<int> Mask = new(() =>
        {
            GameLayers.NameLayers();
            return ObjectLayerMaskOf(Engine.Physics.LayerMask.NameToLayer);
        });

        /// <summary>The "Entity" layer's mask or'ed with the "Syringe" layer's: what the touch input's pick ray hits.</summary>
        public static int ObjectLayerMask => Mask.Value;

        /// <summary>The "Entity" layer's mask or'ed with the "Syringe" layer's under a layer lookup (−1 for an unknown
        /// name, which adds nothing).</summary>
        public static int ObjectLayerMaskOf(Func<string, int> nameToLayer)
        {
            ArgumentNullException.ThrowIfNull(nameToLayer);
            return MaskOf(nameToLayer(EntityLayer)) | MaskOf(nameToLayer(SyringeLayer));
        }

        private static int MaskOf(int layer) => layer is >= 0 and <= 31 ? 1 << layer : 0;
    }

    /// <summary>Keys of the tutorial flags in the inventory's chosen-item map; each flag is stored as "true".</summary>
    public static class TutorialStep
    {
        public const string FirstTimeInGame = nameof(FirstTimeInGame);
        public const string FirstTimeSpawnLiving = nameof(FirstTimeSpawnLiving);
        public const string FirstTimeSpawn2Living = nameof(FirstTimeSpawn2Living);
        public const string FirstTimeSelectLiving = nameof(FirstTimeSelectLiving);
        public const string FirstTimeSpawnStabbing = nameof(FirstTimeSpawnStabbing);
        public const string FirstTimeSpawnFireArm = nameof(FirstTimeSpawnFireArm);
        public const string FinishTutorial = nameof(FinishTutorial);
    }

    public static class Scene
    {
        public const string LoadingScene = "0.LoadingScene";
        public const string HomeScene = "1.HomeScene";
        public const string MainScene = "2.MainScene";
    }
}
