using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>
/// Rises <see cref="speed"/> × <see cref="timeFlying"/> over <see cref="timeFlying"/> seconds, then blasts at the top
/// and scatters <see cref="numberOfClusterBomb"/> small bombs around it (±6.1 across, ±2.1 up and down). The small
/// bombs are plain copies, neither pooled nor elements.
/// </summary>
public class ClusterBomb : Explosion
{
    public const float SpreadX = 6.1f;
    public const float SpreadY = 2.1f;

    public ObjectTemplate? miniClusterBomb;
    public float timeFlying = 3f;
    public float speed = 3f;
    public float numberOfClusterBomb = 10f;

    private bool flying;

    /// <summary>Starts the flight; setting it off again in flight changes nothing.</summary>
    public override void OnExplode()
    {
        if (flying) return;
        flying = true;
        var p = Transform.Position;
        Transform.DoMove(new Vector3(p.X, p.Y + speed * timeFlying, 0f), timeFlying).OnComplete(() =>
        {
            base.OnExplode();
            SpawnMinis();
            OnExplodeComplete?.Invoke();
        });
    }

    private void SpawnMinis()
    {
        if (miniClusterBomb is null) return;
        var p = Transform.Position;
        for (var i = 0; i < numberOfClusterBomb; i++)
        {
            var at = new Vector3(p.X + EngineRandom.Range(-SpreadX, SpreadX), p.Y + EngineRandom.Range(-SpreadY, SpreadY), 0f);
            miniClusterBomb.Instantiate(at, Quaternion.Identity);
        }
    }
}
