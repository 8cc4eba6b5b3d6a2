/*
 * Supplies the item views, presenters and cell template that the item presenter tests work with.
 * CellPresenter turns its calls into journal lines that start with its number, such as P0.BindData
 * 7, so a test can compare which cell did what and in which order. CellTemplates.Register has to
 * run before a cell view is loaded by its key.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Tests.UIModule.ScreenFlow;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.MVP;

public class CellView : TViewMono;

public class EntityContentView : TViewMono;

/// <summary>A cell presenter that writes every call to the journal, named by its creation number.</summary>
public class CellPresenter : BaseUIItemPresenter<CellView, int>
{
    /// <summary>
    /// Static, so numbering would carry on from test to test without ResetIds; after a reset the
    /// post-increment gives the first cell number 0.
    /// </summary>
    private static int _created;

    public CellPresenter(IGameAssets gameAssets, Journal journal) : base(gameAssets)
    {
        Journal = journal;
        Id = _created++;
    }

    public int Id { get; }

    public string Key => TemplatePath;

    protected Journal Journal { get; }

    public static void ResetIds() => _created = 0;

    public override void SetView(CellView? viewInstance)
    {
        base.SetView(viewInstance);
        // A null view writes the line with no id after the name.
        Journal.Add($"P{Id}.SetView {viewInstance?.SceneObject.InstanceId}");
    }

    public override void OnViewReady() => Journal.Add($"P{Id}.OnViewReady");

    public override void BindData(int param) => Journal.Add($"P{Id}.BindData {param}");

    public override void Dispose() => Journal.Add($"P{Id}.Dispose");
}

public sealed class EntityPresenter(IGameAssets gameAssets) : BaseUIItemPresenter<EntityContentView, int>(gameAssets)
{
    public string Key => TemplatePath;

    public override void BindData(int param)
    {
    }
}

internal static class CellTemplates
{
    /// <summary>A 100 x <paramref name="height"/> cell with a graphic and a <see cref="CellView"/>.</summary>
    public static ObjectTemplate Register(ScreenFixture f, string key = "CellView", float height = 100) =>
        f.Runtime.Templates.Register(key, o =>
        {
            RectTransform.Of(o).SizeDelta = new Vector2(100, height);
            o.AddComponent<Image>();
            o.AddComponent<CellView>();
        });
}
