namespace Engine.Rendering.Effects;

/// <summary>A value drawn uniformly from [Min, Max] for each new particle; a single number converts to a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Sample(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
