using System.Reflection;

namespace Vornic.Zestrel.Tests;

public sealed class StaticVariableTests
{
    [Fact]
    public void Command_keys_are_the_command_class_names()
    {
        var keys = typeof(StaticVariable.Event).GetFields(BindingFlags.Public | BindingFlags.Static);

        // Commands register under their class name, so a key that differs from its name reaches no command.
        Assert.All(keys, f => Assert.Equal(f.Name, f.GetValue(null)));
        Assert.Equal(
            ["SpawnCharacterEvent", "SpawnStabbingEvent", "SpawnFireArmEvent", "SpawnSyringeEvent", "SpawnVehicleEvent", "SpawnClotheEvent",
             "SpawnBomEvent", "SpawnToolsEvent", "SelectIGEItemEvent", "SelectSpawnedItemEvent", "CharacterInteractEvent", "CharacterMoveEvent",
             "CharacterAutoAttackEvent", "ClearActionEvent", "FlipEvent", "FreezeEvent", "ResizeEvent", "ActiveEvent", "AutoAimEvent",
             "CameraFollowEvent", "ManualControlEvent", "CharacterAttackEvent", "BomExplosiveEvent", "WeaponAttackEvent", "VehicleActiveEvent"],
            keys.Select(f => f.Name));
    }

    [Theory]
    [InlineData(8, 9)]
    [InlineData(9, 8)]
    [InlineData(3, 30)]
    [InlineData(31, 0)]
    public void The_object_mask_is_the_union_of_the_entity_and_syringe_layers_in_any_order(int entity, int syringe)
    {
        var layers = new Dictionary<string, int> { ["Default"] = 0, ["Entity"] = entity, ["Syringe"] = syringe, ["Grounds"] = 10 };

        var mask = StaticVariable.LayerMask.ObjectLayerMaskOf(name => layers.GetValueOrDefault(name, -1));

        Assert.Equal((1 << entity) | (1 << syringe), mask);
    }

    [Fact]
    public void An_unknown_layer_adds_nothing_to_the_object_mask() =>
        Assert.Equal(1 << 6, StaticVariable.LayerMask.ObjectLayerMaskOf(name => name == "Entity" ? 6 : -1));

    [Fact]
    public void The_object_mask_needs_the_layer_names_and_is_fixed_at_its_first_read()
    {
        // The only test that touches the run-wide value.
        Assert.Throws<InvalidOperationException>(() => StaticVariable.LayerMask.ObjectLayerMask);

        StaticVariable.LayerMask.UseLayerNames(name => name == "Entity" ? 6 : name == "Syringe" ? 7 : -1);
        Assert.Equal(0b1100_0000, StaticVariable.LayerMask.ObjectLayerMask);

        StaticVariable.LayerMask.UseLayerNames(_ => 1);
        Assert.Equal(0b1100_0000, StaticVariable.LayerMask.ObjectLayerMask);
    }
}
