/*
 * Slows asset loads by a set number of frames so that tests can act while a screen's creation is
 * still pending, and counts the load calls.
 */
using Engine.Assets;
using Engine.Runtime;
using Engine.Tasks;
using Keelstone.AssetLibrary;

namespace Keelstone.Tests.UIModule.ScreenFlow;

/// <summary>The asset library, with every load held back <see cref="DelayFrames"/> frames (0: as it is).</summary>
public sealed class DelayedGameAssets : GameAssets
{
    public int DelayFrames { get; set; }

    public int Loads { get; private set; }

    public override AssetHandle<T> LoadAssetAsync<T>(string key, bool isAutoUnload = true, string targetScene = "")
    {
        // Counted per call, before any delay, so two requests that share one load leave the count
        // at 1.
        Loads++;
        var handle = base.LoadAssetAsync<T>(key, isAutoUnload, targetScene);
        if (DelayFrames <= 0) return handle;
        // The base load starts at once; the wrapper only holds back its result or its error.
        return EngineRuntime.Current.Services.Assets.StartOperation(new Delayed<T>(handle, DelayFrames));
    }

    private sealed class Delayed<T>(AssetHandle<T> inner, int frames) : CustomAssetOperation<T>("delayed " + inner.DebugName)
    {
        protected override void Execute() => GameTask.Frames(frames).GetAwaiter().OnCompleted(() =>
        {
            if (inner.Status == AssetStatus.Succeeded) Complete(inner.Result, true, null);
            else Fail(inner.OperationException ?? new InvalidOperationException("The load failed."));
        });
    }
}
