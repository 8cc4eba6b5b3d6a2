using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Effects;

/// <summary>
/// Makes the hammer's shock wave read as one: each time it is shown it stands level on the hammer's point of impact
/// and swells from a third of its size to full while it fades, over the time it is shown.
/// </summary>
public sealed class ShockWavePulse : Component
{
    public float duration = 0.6f;
    public float startScale = 0.35f;

    private float _age;
    private SpriteRenderer? _renderer;
    private Vector3 _at;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        _age = 0f;
        _at = Transform.Position;
        Apply();
    }

    protected override void LateUpdate()
    {
        _age += SceneObject.Runtime.Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var k = Math.Clamp(_age / MathF.Max(duration, 0.0001f), 0f, 1f);
        var eased = 1f - (1f - k) * (1f - k);
        Transform.Position = _at;
        Transform.Rotation = Quaternion.Identity;
        var s = MathHelper.Lerp(startScale, 1f, eased);
        var parent = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(s / SafeAbs(parent.X), s / SafeAbs(parent.Y), 1f);
        if (_renderer != null) _renderer.Alpha = 1f - k * k;
    }

    private static float SafeAbs(float v) => MathF.Max(MathF.Abs(v), 0.0001f);
}
