using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Panekit.Quests.Screens;
using Panekit.Scenes.Utils;
using static Panekit.Quests.Screens.QuestUi;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Templates;

/// <summary>
/// Builders the meta-game screens' plain layouts share, over the quest screens' palette: a full-screen backdrop, a
/// title bar, the coin counter, scrolling grids and lists, markers and badges. A 1920 × 1080 canvas is assumed.
/// </summary>
public static class MetaScreenUi
{
    public static readonly Color Backdrop = new(24, 28, 42);
    public static readonly Color Dim = new(8, 10, 16, 170);
    public static readonly Color Ads = new(150, 96, 230);

    /// <summary>A screen root stretched over the canvas with an opaque backdrop and a fading transition.</summary>
    public static RectTransform Screen(SceneObject root, Color? backdrop = null)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var image = root.AddComponent<Image>();
        image.Color = backdrop ?? Backdrop;
        ViewTransitions.AddFade(root, 0.2, 0.2);
        return rect;
    }

    /// <summary>A popup root: a dim layer over what lies below (which also keeps touches from it) and a panel <paramref name="lift"/> above the centre.</summary>
    public static RectTransform Popup(SceneObject root, Vector2 panelSize, out RectTransform panel, float lift = 0)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        root.AddComponent<Image>().Color = Dim;
        panel = Rect(rect, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, lift), panelSize);
        Fill(panel, QuestUi.Panel);
        ViewTransitions.AddFade(root, 0.2, 0.2, panel.Transform);
        return rect;
    }

    public static Label Title(RectTransform parent, string text, Vector2 position, float size = 56) =>
        Text(Rect(parent, "Title", new Vector2(0, 1), position, new Vector2(900, 80)), text, size, Ink, bold: true);

    /// <summary>The top bar's left side: a button back home and the screen's title beside it.</summary>
    public static Button HomeBar(RectTransform screen, string buttonName, string title)
    {
        var home = Button(screen, buttonName, "Home", new Vector2(0, 1), new Vector2(40, -36), new Vector2(200, 84), Go);
        Title(screen, title, new Vector2(270, -38));
        return home;
    }

    /// <summary>
    /// A grid of <paramref name="cell"/> on a panel that fills the screen below its top <paramref name="top"/> pixels and
    /// above the bottom bar.
    /// </summary>
    public static TGrid GridPanel<TGrid>(RectTransform screen, string name, ObjectTemplate cell, Vector2 cellSize, float top) where TGrid : Component, new()
    {
        var panel = RectTransform.Create("GridPanel", screen);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(40, 110);
        panel.OffsetMax = new Vector2(-40, -top);
        Fill(panel, QuestUi.Panel, raycast: false);
        var grid = RectTransform.Create(name, panel);
        grid.Stretch(12);
        return Grid<TGrid>(grid, cell, cellSize);
    }

    /// <summary>An unseen button over the whole of <paramref name="parent"/>; made first, it takes only the taps nothing above it takes.</summary>
    public static Button TapArea(RectTransform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        return button;
    }

    /// <summary>A coin counter: an icon the coins fly to and the balance beside it.</summary>
    public static PanekitCurrencyView Coins(RectTransform parent, string name, Vector2 anchor, Vector2 position)
    {
        var box = Rect(parent, name, anchor, position, new Vector2(300, 84));
        Fill(box, Track, raycast: false);
        var icon = Rect(box, "Icon", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        var image = icon.SceneObject.AddComponent<Image>();
        image.Sprite = Coin;
        image.Color = Accent;
        image.RaycastTarget = false;
        var value = Text(Rect(box, "Value", new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(196, 64), new Vector2(0, 0.5f)), "0", 40, Ink, bold: true);
        var view = box.SceneObject.AddComponent<PanekitCurrencyView>();
        view.currencyValueText = value;
        view.CurrencyIcon = icon.SceneObject;
        return view;
    }

    /// <summary>A vertical grid of <paramref name="cell"/> filling the rect, with room around the cells.</summary>
    public static TGrid Grid<TGrid>(RectTransform rect, ObjectTemplate cell, Vector2 cellSize, float spacing = 24) where TGrid : Component, new()
    {
        var grid = rect.SceneObject.AddComponent<TGrid>();
        if (grid is not GridAdapter<GridParams, Keelstone.UIModule.Adapter.MyGridItemViewsHolder> adapter)
            throw new InvalidOperationException($"{typeof(TGrid).Name} is not a grid adapter.");
        adapter.Parameters = new GridParams
        {
            CellTemplate = cell,
            CellSize = cellSize,
            CellSpacing = spacing,
            Spacing = spacing,
            ContentPadding = new RectOffset(16, 16, 16, 16),
        };
        return grid;
    }

    /// <summary>A list of <paramref name="item"/> along <paramref name="orientation"/>.</summary>
    public static TList List<TList>(RectTransform rect, ObjectTemplate item, float itemSize, float spacing, ScrollOrientation orientation) where TList : Component, new()
    {
        var list = rect.SceneObject.AddComponent<TList>();
        if (list is not ListAdapter<ListParams, Keelstone.UIModule.Adapter.MyListItemViewsHolder> adapter)
            throw new InvalidOperationException($"{typeof(TList).Name} is not a list adapter.");
        adapter.Parameters = new ListParams { ItemTemplate = item, DefaultItemSize = itemSize, Spacing = spacing, Orientation = orientation };
        return list;
    }

    /// <summary>A child filling its parent that shows a coloured frame: the look of a marker object.</summary>
    public static SceneObject Frame(RectTransform parent, string name, Color color, float inset = -6)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Outline;
        image.Color = color;
        image.RaycastTarget = false;
        return rect.SceneObject;
    }

    /// <summary>A small labelled tag at a corner of its parent.</summary>
    public static SceneObject Badge(RectTransform parent, string name, string text, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, anchor, position, size);
        Fill(rect, color, raycast: false);
        Caption(rect, "Label", text, size.Y * 0.5f, QuestUi.Panel);
        return rect.SceneObject;
    }

    /// <summary>A rewarded-ad button: not interactable until its presenter's placement has an ad ready.</summary>
    public static PanekitAdsButton AdsButton(RectTransform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = Fill(rect, Ads);
        var button = rect.SceneObject.AddComponent<PanekitAdsButton>();
        button.TargetGraphic = image;
        Caption(rect, "Label", "▶ " + text, size.Y * 0.4f, Color.White);
        return button;
    }

    /// <summary>An on/off switch: one filled look per state, over a button that fills its rect.</summary>
    public static PanekitOnOffButton OnOff(RectTransform parent, string name, string onText, string offText, Vector2 anchor, Vector2 position, Vector2 size,
        float? fontSize = null)
    {
        var font = fontSize ?? size.Y * 0.4f;
        var rect = Rect(parent, name, anchor, position, size);
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Transparent;
        rect.SceneObject.AddComponent<Button>().TargetGraphic = hit;
        var on = Child(rect, "On");
        Fill(RectTransform.Of(on), Done, raycast: false);
        Caption(RectTransform.Of(on), "Label", onText, font, Color.White);
        var off = Child(rect, "Off");
        Fill(RectTransform.Of(off), Cell, raycast: false);
        Caption(RectTransform.Of(off), "Label", offText, font, Muted);
        var toggle = rect.SceneObject.AddComponent<PanekitOnOffButton>();
        toggle.onObjects = [on];
        toggle.offObjects = [off];
        return toggle;
    }

    public static Image Icon(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.Type = ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    public static Sprite Coin => CoinSprite.Value;

    public static Sprite Outline => OutlineSprite.Value;

    public static Sprite Star => StarSprite.Value;

    private static readonly Lazy<Sprite> CoinSprite = new(() =>
        new Sprite("metascreens/coin", TextureFactory.Disc("metascreens/coin", 64, Color.White, new Color(196, 132, 24), 5), border: Vector4.Zero));

    private static readonly Lazy<Sprite> OutlineSprite = new(() =>
        new Sprite("metascreens/outline", TextureFactory.RoundedBox("metascreens/outline", 64, 64, 20, Color.Transparent, Color.White, 6),
            border: new Vector4(22, 22, 22, 22)));

    private static readonly Lazy<Sprite> StarSprite = new(() =>
        new Sprite("metascreens/star", TextureFactory.Shape("metascreens/star", 96, 96, StarShape(96, 46f, 19f), Color.White), border: Vector4.Zero));

    /// <summary>
    /// A five-pointed star centred in a square of <paramref name="size"/> pixels, point up: the signed distance of a
    /// pixel to the nearest of its ten edges, positive inside.
    /// </summary>
    public static Func<int, int, float> StarShape(int size, float outer, float inner)
    {
        var centre = size / 2f;
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return (x, y) => DistanceInside(points, new Vector2(x + 0.5f - centre, centre - (y + 0.5f)));
    }

    private static float DistanceInside(Vector2[] points, Vector2 p)
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? distance : -distance;
    }
}
