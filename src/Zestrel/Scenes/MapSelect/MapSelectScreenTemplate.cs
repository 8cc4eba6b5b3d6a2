using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Scenes.SandboxArt;
using Vornic.Zestrel.Templates.Art;

namespace Vornic.Zestrel.Scenes.MapSelect;

/// <summary>
/// The view asset "MapSelectScreenView" built in code: a title, the three map cards in a row (each a button over
/// its picture, inside its frame, with the map's name under it) and the Play button, clear of the banner's strip at
/// the bottom. The cards' pictures, "MapClassicCard", "MapPlatformsCard" and "MapHillsCard", are drawn on worker
/// threads from registration on.
/// </summary>
public static class MapSelectScreenTemplate
{
    /// <summary>The cards in button order: picture key, name, theme and ground.</summary>
    public static readonly (string Image, string Name, MapTheme Theme, MapCardArt.Ground Ground)[] Cards =
    [
        ("MapClassicCard", "Classic", MapTheme.Classic, MapCardArt.Ground.Flat),
        ("MapPlatformsCard", "Platforms", MapTheme.Platforms, MapCardArt.Ground.Ledges),
        ("MapHillsCard", "Hills", MapTheme.Hills, MapCardArt.Ground.Rises),
    ];

    private static readonly Color Ink = new(236, 240, 248);
    private static readonly Color PlayColor = new(80, 190, 140);
    private static readonly Vector2 CardSize = new(MapCardArt.Width, MapCardArt.Height);

    // Drawn once per process: every run's catalogue and template share them.
    private static readonly Lazy<Task<Sprite>[]> Pictures = new(() =>
        Cards.Select(c => Task.Run(() => MapCardArt.Draw(c.Image, c.Theme, c.Ground))).ToArray());

    private static readonly Lazy<Sprite> Rounded = new(() =>
        new Sprite("ui/mapselect-rounded", TextureFactory.RoundedBox("ui/mapselect-rounded", 64, 64, 22, Color.White), border: new Vector4(24, 24, 24, 24)));

    /// <summary>Registers the view template and the cards' pictures in <paramref name="catalog"/> (once per catalogue).</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        if (catalog.Contains(MapSelectScreenView.AssetKey)) return;
        var pictures = Pictures.Value;
        for (var i = 0; i < Cards.Length; i++)
        {
            var picture = pictures[i];
            catalog.RegisterGeneratedSprite(Cards[i].Image, () => picture.GetAwaiter().GetResult());
        }
        catalog.RegisterTemplate(new ObjectTemplate(MapSelectScreenView.AssetKey, Build));
    }

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var pictures = Pictures.Value;

        var title = Text(rect, "Title", "Choose a map", 72);
        title.RectTransform.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1200, 100));

        var buttons = new Button[Cards.Length];
        var borders = new Image[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            var x = (i - 1) * (CardSize.X + 90);
            var border = RectTransform.Create($"Map{i + 1}BorderImage", rect);
            border.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(x, 40), CardSize + new Vector2(28, 28));
            borders[i] = border.SceneObject.AddComponent<Image>();
            borders[i].Sprite = Rounded.Value;
            borders[i].RaycastTarget = false;

            var card = RectTransform.Create($"Map{i + 1}Button", border);
            card.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
            var image = card.SceneObject.AddComponent<Image>();
            image.Sprite = pictures[i].GetAwaiter().GetResult();
            buttons[i] = card.SceneObject.AddComponent<Button>();

            var name = Text(rect, $"Map{i + 1}Name", Cards[i].Name, 44);
            name.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(x, 40 - CardSize.Y / 2 - 60), new Vector2(CardSize.X, 60));
        }

        var play = RectTransform.Create("PlayButton", rect);
        play.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(420, 120));
        var playImage = play.SceneObject.AddComponent<Image>();
        playImage.Sprite = Rounded.Value;
        playImage.Color = PlayColor;
        var playButton = play.SceneObject.AddComponent<Button>();
        var label = Text(play, "Label", "Play", 56);
        label.RectTransform.Stretch();

        var view = root.AddComponent<MapSelectScreenView>();
        view.PlayButton = playButton;
        view.Map1Button = buttons[0];
        view.Map2Button = buttons[1];
        view.Map3Button = buttons[2];
        view.Map1BorderImage = borders[0];
        view.Map2BorderImage = borders[1];
        view.Map3BorderImage = borders[2];
        ViewTransitions.AddFade(root, 0.2, 0.2);
    }

    // Bold and centred; it lets presses through to the card or button under it.
    private static Label Text(RectTransform parent, string name, string text, float size)
    {
        var label = SandboxUi.Text(RectTransform.Create(name, parent), text, size, Ink);
        label.RaycastTarget = false;
        return label;
    }
}
