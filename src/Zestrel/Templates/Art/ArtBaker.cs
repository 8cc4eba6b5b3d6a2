using Engine.Rendering;
using Engine.Runtime;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// How the art of a template is made, and the pattern new art follows: each part an element shows (a limb, a prop,
/// a weapon, a map layer) is one picture drawn in code on a <see cref="Canvas"/>, queued here when the templates are
/// registered. <see cref="Start"/> draws them all on worker threads, while the game loads, and packs them into one
/// atlas, so a part draws as one sprite and a whole scene as a handful of texture runs. The template's builder asks
/// for the packed sprite when it first builds a copy, waiting only if the pictures are not done yet; a picture is
/// drawn once per baker (the game's templates share one per process). Do not build a part from several stacked
/// sprites: draw it as one picture.
/// </summary>
public sealed class ArtBaker
{
    private readonly TextureAtlas _atlas;
    private readonly List<Func<Sprite>> _queue = new();
    private Task<Sprite[]>? _packed;

    public ArtBaker(TextureAtlas atlas) => _atlas = atlas ?? throw new ArgumentNullException(nameof(atlas));

    public TextureAtlas Atlas => _atlas;

    /// <summary>Every picture drawn and packed (faulted when a picture failed).</summary>
    public Task Done => _packed ?? throw new InvalidOperationException("The baker has not been started.");

    /// <summary>Queues a picture; the returned function gives its packed sprite, waiting for the bake when needed.</summary>
    public Func<Sprite> Queue(Func<Sprite> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (_packed != null) throw new InvalidOperationException("Pictures are queued before the bake starts.");
        var index = _queue.Count;
        _queue.Add(draw);
        return () => Packed()[index];
    }

    /// <summary>Draws the queued pictures in parallel, then packs them in a fixed order, so the atlas is the same every run.</summary>
    public Task Start()
    {
        if (_packed != null) return _packed;
        var draws = _queue.ToArray();
        _packed = Task.Run(async () =>
        {
            var pictures = await Task.WhenAll(draws.Select(Task.Run));
            return _atlas.AddRange(pictures);
        });
        return _packed;
    }

    /// <summary>
    /// Makes the bake part of the runtime's loading: it starts now, a loading flow that awaits the catalogue's
    /// preparations waits for it, and the atlas is uploaded as soon as it is packed, before play draws it.
    /// </summary>
    public ArtBaker LoadWith(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var uploaded = Start().ContinueWith(bake =>
        {
            bake.GetAwaiter().GetResult();
            foreach (var page in _atlas.Pages) runtime.Rendering.Preload(page);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        runtime.Services.Assets.AddPreparation(uploaded);
        return this;
    }

    private Sprite[] Packed() => (_packed ?? throw new InvalidOperationException("The baker has not been started.")).GetAwaiter().GetResult();
}
