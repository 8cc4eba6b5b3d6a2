using Engine.Physics;
using Engine.Rendering;

namespace Vornic.Zestrel.Templates;

/// <summary>
/// The sandbox's physics layers, their collision matrix and the world's sorting layers. Elements sit on "Entity",
/// thrown syringes on "Syringe", grounds and walls on "Grounds"; sonic waves on "SonicWave" and the characters' sonic
/// sensors on "SonicSensor", two layers that meet only each other, so that nothing but a wave sets a sensor off.
/// </summary>
public static class GameLayers
{
    public const string Entity = StaticVariable.LayerMask.EntityLayer;
    public const string Syringe = StaticVariable.LayerMask.SyringeLayer;
    public const string Grounds = "Grounds";
    public const string SonicWave = "SonicWave";
    public const string SonicSensor = "SonicSensor";

    public const int EntityLayer = 12;
    public const int SyringeLayer = 13;
    public const int GroundsLayer = 14;
    public const int SonicWaveLayer = 15;
    public const int SonicSensorLayer = 16;

    /// <summary>Sorting layers, back to front.</summary>
    public const string BackgroundSorting = "Background";
    public const string ParallaxSorting = "Parallax";
    public const string GroundSorting = "Ground";

    /// <summary>Where a ragdoll's feet find ground: the grounds and other elements.</summary>
    public static int GroundDetectionMask => (1 << GroundsLayer) | (1 << EntityLayer);

    /// <summary>Names the layers (once per process) and sets the matrix of <paramref name="world"/>.</summary>
    public static void Setup(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        NameLayers();

        var matrix = world.LayerMatrix;
        const int entity = 1 << EntityLayer, syringe = 1 << SyringeLayer, grounds = 1 << GroundsLayer, standard = 1 << LayerMask.Default;
        // Rows are symmetric: each call also sets the column, so later rows see the earlier ones.
        matrix.SetMask(EntityLayer, entity | grounds | standard | syringe);
        matrix.SetMask(SyringeLayer, entity | grounds);
        matrix.SetMask(GroundsLayer, ~grounds);
        // Last: each row also clears its layer's bit from every other row set above.
        matrix.SetMask(SonicWaveLayer, 1 << SonicSensorLayer);
        matrix.SetMask(SonicSensorLayer, 1 << SonicWaveLayer);

        SortingLayers.Define(BackgroundSorting, -30);
        SortingLayers.Define(ParallaxSorting, -20);
        SortingLayers.Define(GroundSorting, -10);
    }

    /// <summary>Gives the game's layers their names; names already given are kept.</summary>
    /// <exception cref="InvalidOperationException">A name is already used by another layer.</exception>
    public static void NameLayers()
    {
        Name(EntityLayer, Entity);
        Name(SyringeLayer, Syringe);
        Name(GroundsLayer, Grounds);
        Name(SonicWaveLayer, SonicWave);
        Name(SonicSensorLayer, SonicSensor);
    }

    private static void Name(int layer, string name)
    {
        var existing = LayerMask.NameToLayer(name);
        if (existing == layer) return;
        if (existing >= 0) throw new InvalidOperationException($"Layer '{name}' is already layer {existing}, not {layer}.");
        LayerMask.Define(layer, name);
    }
}
