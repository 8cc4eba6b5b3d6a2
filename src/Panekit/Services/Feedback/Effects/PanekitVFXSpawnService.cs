using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;

namespace Panekit.Services.Feedback.Effects;

/// <summary>
/// Floating praise ("amazing", "perfect", ...) and combo ("x2" to "x4") effects: one picked at random, taken from the
/// pool near a target, floated up a little and returned to the pool two seconds of game time later.
/// </summary>
public sealed class PanekitVFXSpawnService
{
    public const float FloatHeight = 1f;
    public const float FloatSeconds = 1f;
    public const double LifeSeconds = 2.0;

    // In front of the sandbox, which draws at depth 0.
    private const float Depth = -1f;

    private readonly IGameAssets gameAssets;

    public PanekitVFXSpawnService(IGameAssets gameAssets)
    {
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    public IReadOnlyList<string> ListEncourageVFX { get; } = ["amazing", "perfect", "toohot", "youregood"];

    public IReadOnlyList<string> ListComboVFX { get; } = ["x2", "x3", "x4"];

    public void SpawnEncourageVFX(Transform target) => SpawnVFX(target, ListEncourageVFX);

    public void SpawnComboVFX(Transform target) => SpawnVFX(target, ListComboVFX);

    /// <summary>Shows one effect of <paramref name="listVFXKey"/> near <paramref name="target"/>; does not wait for it.
    /// A failed load is logged as an unhandled task error.</summary>
    public void SpawnVFX(Transform target, IReadOnlyList<string> listVFXKey, bool randomRotate = true, bool isFloat = true) =>
        SpawnVFXAsync(target, listVFXKey, randomRotate, isFloat).Forget();

    private async Task SpawnVFXAsync(Transform target, IReadOnlyList<string> listVFXKey, bool randomRotate, bool isFloat)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(listVFXKey);
        if (listVFXKey.Count == 0) throw new ArgumentException("There is no effect to pick from.", nameof(listVFXKey));

        var key = listVFXKey[EngineRandom.Range(0, listVFXKey.Count)];
        var template = await gameAssets.LoadAssetAsync<ObjectTemplate>(key);
        var dx = EngineRandom.Range(-1f, 1f);
        var dy = EngineRandom.Range(0f, 2f);
        var rotation = randomRotate ? EulerMath.FromZ(EngineRandom.Range(-50, 50)) : Quaternion.Identity;
        var at = target.Position;
        var effect = template.Spawn(new Vector3(at.X + dx, at.Y + dy, Depth), rotation)
            ?? throw new InvalidOperationException($"The effect \"{key}\" could not be taken from its pool.");
        if (isFloat) _ = effect.Transform.DoMoveY(at.Y + dy + FloatHeight, FloatSeconds);

        await GameTask.Delay(LifeSeconds, DelayClock.Scaled);
        if (!effect.IsDestroyed) effect.Recycle();
    }
}
