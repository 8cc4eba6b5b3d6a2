using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>One of a cluster bomb's small bombs: a mine that is no element, so it removes itself when it goes off.</summary>
public class MiniClusterBomb : LandMine
{
    public override void OnExplode()
    {
        if (!Spend()) return;
        Blast();
        OnExplodeComplete?.Invoke();
        SceneObject.Destroy(SceneObject);
    }
}
