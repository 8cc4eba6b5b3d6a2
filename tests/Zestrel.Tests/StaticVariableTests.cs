/*
 * Guards the shared constants in StaticVariable, mostly through reflection, so that a member added
 * later is checked without naming it here. The command keys and the nested groups are compared
 * with full lists, in order. The object layer mask is tested twice over: through ObjectLayerMaskOf
 * with made-up layer numbers, and through the ready-made value with the game's own layers.
 */
using System.Reflection;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests;

public sealed class StaticVariableTests
{
    [Fact]
    public void Command_keys_are_the_command_class_names()
    {
        var keys = typeof(StaticVariable.Event).GetFields(BindingFlags.Public | BindingFlags.Static);

        // Commands register under their class name, so a key that differs from its name reaches no command.
        Assert.All(keys, f => Assert.Equal(f.Name, f.GetValue(null)));
        // The list is compared in sequence, so adding, removing, renaming or moving a key fails
        // until it is updated here too.
        Assert.Equal(
            ["SpawnCharacterEvent", "SpawnStabbingEvent", "SpawnFireArmEvent", "SpawnSyringeEvent", "SpawnVehicleEvent", "SpawnClotheEvent",
             "SpawnBomEvent", "SpawnToolsEvent", "SelectIGEItemEvent", "SelectSpawnedItemEvent", "CharacterInteractEvent", "CharacterMoveEvent",
             "CharacterAutoAttackEvent", "ClearActionEvent", "FlipEvent", "FreezeEvent", "ResizeEvent", "ActiveEvent", "AutoAimEvent",
             "CameraFollowEvent", "ManualControlEvent", "CharacterAttackEvent", "BomExplosiveEvent", "WeaponAttackEvent", "VehicleActiveEvent"],
            keys.Select(f => f.Name));
    }

    /// <summary>
    /// The first two cases swap the numbers and both give 256 + 512 = 768. The last reaches both
    /// ends of the int: 1 &lt;&lt; 31 is the sign bit, so the mask is negative, -2147483647.
    /// </summary>
    [Theory]
    [InlineData(8, 9)]
    [InlineData(9, 8)]
    [InlineData(3, 30)]
    [InlineData(31, 0)]
    public void The_object_mask_is_the_union_of_the_entity_and_syringe_layers_in_any_order(int entity, int syringe)
    {
        var layers = new Dictionary<string, int> { ["Default"] = 0, ["Entity"] = entity, ["Syringe"] = syringe, ["Grounds"] = 10 };

        // The lookup answers -1 for a name it does not know, the same convention the next test
        // relies on.
        var mask = StaticVariable.LayerMask.ObjectLayerMaskOf(name => layers.GetValueOrDefault(name, -1));

        Assert.Equal((1 << entity) | (1 << syringe), mask);
    }

    /// <summary>
    /// The -1 has to be skipped before shifting: C# uses only the low five bits of the count, so 1
    /// &lt;&lt; -1 would set bit 31. Here just Entity is known, and the mask is 64.
    /// </summary>
    [Fact]
    public void An_unknown_layer_adds_nothing_to_the_object_mask() =>
        Assert.Equal(1 << 6, StaticVariable.LayerMask.ObjectLayerMaskOf(name => name == "Entity" ? 6 : -1));

    [Fact]
    public void The_object_mask_has_its_value_at_any_read_without_a_set_up_call()
    {
        // Read before any runtime or scene named the layers: the mask names them itself.
        Assert.Equal((1 << GameLayers.EntityLayer) | (1 << GameLayers.SyringeLayer), StaticVariable.LayerMask.ObjectLayerMask);
        Assert.Equal(GameLayers.EntityLayer, Engine.Physics.LayerMask.NameToLayer("Entity"));
        Assert.Equal(GameLayers.SyringeLayer, Engine.Physics.LayerMask.NameToLayer("Syringe"));
    }

    [Fact]
    public void Every_constant_reads_its_value_without_a_set_up_call()
    {
        var nested = typeof(StaticVariable).GetNestedTypes(BindingFlags.Public);
        Assert.Equal(["Event", "InterAdsPlace", "RewardAdsPlace", "Sound", "Ability", "Addressable", "LayerMask", "TutorialStep", "Scene"],
            nested.Select(t => t.Name));
        foreach (var type in nested)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static)) Assert.NotNull(field.GetValue(null));
            // Reading a property runs its getter, so this also fails when a value computed on
            // demand throws.
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static)) Assert.NotNull(property.GetValue(null));
        }
    }
}
