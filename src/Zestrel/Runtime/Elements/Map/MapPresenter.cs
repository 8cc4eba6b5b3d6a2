using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Map;

/// <summary>The scenery element: grounds, walls and background layers spawned at the world origin.</summary>
public sealed class MapPresenter : BaseElementPresenter<MapModel, MapView, MapPresenter>
{
    public MapPresenter(MapModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    public override void OnDestroyPresenter() => Manager?.Entities.Remove(this);

    protected override Task<SceneObject> CreateView()
    {
        EngineLog.Info("PXQ Start Creating map");
        return objectPoolManager.Spawn(Model.MapRecord.PrefabName, Vector3.Zero, Quaternion.Identity);
    }

    protected override void HandleCollisionEnter(Collision2D collision)
    {
    }

    /// <summary>
    /// Takes back every spawned copy of every pool, not only the map's. Audio sources are among them; the audio
    /// service checks a copy's spawn id before it returns one itself, so it never returns a copy taken back here.
    /// </summary>
    public override void Dispose() => objectPoolManager.RecycleAll();
}
