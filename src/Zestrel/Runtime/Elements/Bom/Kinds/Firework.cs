using Engine.Tweening;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>Shoots up two units in <see cref="FlightTime"/> seconds, slowing as it climbs, and bursts at the top.</summary>
public class Firework : Explosion
{
    public const float Height = 2f;
    public const float FlightTime = 1.7f;

    private bool flying;

    /// <summary>Starts the flight; setting it off again in flight changes nothing.</summary>
    public override void OnExplode()
    {
        if (flying) return;
        flying = true;
        var p = Transform.Position;
        Transform.DoMove(new Vector3(p.X, p.Y + Height, p.Z), FlightTime).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            base.OnExplode();
            OnExplodeComplete?.Invoke();
        });
    }
}
