using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>Removes its object once <see cref="time"/> seconds of game time have passed (at once for 0).</summary>
public sealed class AutoDestroy : Component
{
    public float time;

    private float currentTime;

    protected override void Update()
    {
        if (time <= currentTime) SceneObject.Destroy(SceneObject);
        currentTime += SceneObject.Runtime.Clock.DeltaTime;
    }
}
