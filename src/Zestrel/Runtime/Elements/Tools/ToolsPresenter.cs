using Keelstone.AssetLibrary;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Tools;

/// <summary>
/// A prop element. Its view wears down under impacts and takes from here what it shows: the stage sprites named in
/// the row's <c>Description</c>, loaded through <see cref="gameAssets"/>, and the row's break sound.
/// </summary>
public sealed class ToolsPresenter : ItemElementPresenter<ToolsModel, ToolsView, ToolsPresenter>
{
    public readonly IGameAssets gameAssets;
    public readonly IAudioService soundServices;

    public ToolsPresenter(ToolsModel model, ObjectPoolManager objectPoolManager, IGameAssets gameAssets, IAudioService soundServices)
        : base(model, objectPoolManager)
    {
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.StartPosition;

    /// <summary>The asset key of the stage sprite: 0 intact, 1 damaged, 2 badly damaged; empty when the row names none.</summary>
    public string StageSpriteKey(int stage)
    {
        var parts = (Model.Record.Description ?? string.Empty).Split('|');
        return stage >= 0 && stage < parts.Length ? parts[stage].Trim() : string.Empty;
    }
}
