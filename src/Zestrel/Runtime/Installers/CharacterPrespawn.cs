using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.ObjectPool;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Installers;

/// <summary>
/// Warms the object pool when the main scene starts: every character template is loaded and instantiated once, one
/// frame apart, so the first spawn of each does not stall. A failed load ends the warm-up; leaving the scene too.
/// </summary>
public static class CharacterPrespawn
{
    public const string CharacterType = "Character";

    public static async Task Run(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var pool = container.Resolve<ObjectPoolManager>();
        var items = container.Resolve<IGEItemBlueprint>();
        var assets = container.Resolve<IGameAssets>();
        foreach (var row in items.Values.Where(r => r.Type == CharacterType).ToList())
        {
            var template = await assets.LoadAssetAsync<ObjectTemplate>(row.PrefabName);
            if (container.IsDisposed) return;
            var instance = pool.Spawn(template);
            if (instance != null)
            {
                // Handed back first, so the pool keeps no destroyed copy recorded as spawned; destroyed at once, so no
                // spawn later this frame is handed the copy that is about to go.
                pool.Recycle(instance);
                SceneObject.DestroyImmediate(instance);
            }
            await GameTask.NextFrame();
            if (container.IsDisposed) return;
        }
    }
}
