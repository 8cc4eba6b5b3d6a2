using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Panekit.Quests.Screens;

/// <summary>Wiggles its object while enabled, so a claimable milestone catches the eye; upright when switched off.</summary>
public sealed class QuestChestShake : Component
{
    private double _time;

    public float Degrees { get; set; } = 9f;

    public float Speed { get; set; } = 14f;

    protected override void Update()
    {
        _time += SceneObject.Runtime.Clock.UnscaledDeltaTime;
        // Shakes in bursts: a short wiggle, then a rest.
        var phase = _time % 1.4;
        var angle = phase < 0.5 ? MathF.Sin((float)(phase * Speed)) * Degrees * (float)(1 - phase / 0.5) : 0f;
        Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    protected override void OnDisable() => Transform.LocalEulerAngles = Vector3.Zero;
}
