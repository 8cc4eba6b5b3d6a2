/*
 * Builds the ranking popup and its rows in code, and computes the samples of its sound. Register
 * puts both templates and the sound in the catalog; the popup's list then receives Row as its item
 * template, so BuildRow supplies the views that PanekitLeaderboardItemPresenter binds. The row
 * constants are shared by the list's height, its item size and the floating row's position, which
 * keeps the three aligned when a constant changes.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Events;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes.Leaderboard;

/// <summary>
/// Plain layouts of the ranking popup (a list showing nine rows, the player's floating row over its fifth) and its
/// row, and the ranking's rising sound. A game registers its own under the same keys first.
/// </summary>
public static class PanekitLeaderboardTemplates
{
    public const float RowHeight = 68f;
    public const float RowSpacing = 8f;
    public const int VisibleRows = 9;

    private static readonly Vector2 RowSize = new(1000, RowHeight);

    /// <summary>
    /// Lazy creation puts off the texture until a row is first built; later rows share the same
    /// sprite.
    /// </summary>
    private static readonly Lazy<Sprite> OtherBg = new(() => Sprite("leaderboard/other", new Color(46, 54, 78)));
    private static readonly Lazy<Sprite> YourBg = new(() => Sprite("leaderboard/you", new Color(70, 120, 210)));

    public static readonly ObjectTemplate Row = new(nameof(PanekitLeaderboardItemView), BuildRow);
    public static readonly ObjectTemplate Popup = new(PanekitLeaderBoardPopupPresenter.AssetKey, BuildPopup);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(Row);
        catalog.RegisterTemplateOnce(Popup);
        catalog.RegisterGeneratedSoundOnce(PanekitLeaderBoardPopupPresenter.SFXLeaderboard, RisingSound);
    }

    /// <summary>
    /// The 22-pixel borders leave a middle of 64 - 44 = 20 pixels between the rounded corners.
    /// </summary>
    private static Sprite Sprite(string key, Color color) =>
        new(key, TextureFactory.RoundedBox(key, 64, 64, 20, color), border: new Vector4(22, 22, 22, 22));

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1100, 900), "Leaderboard", out var panel);
        var view = root.AddComponent<PanekitLeaderboardPopupView>();
        view.CloseButton = MetaPopupUi.CloseButton(panel, "CloseButton");
        view.CountryFlags = PanekitRacingTemplates.AddCountryFlags(root);
        view.BetterThanText = Text(Rect(panel, "BetterThanText", new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(1000, 64), new Vector2(0.5f, 1)),
            "", 34, Ink, alignment: TextAnchor.MiddleCenter);
        view.BetterThanText.RichText = true;

        // Nine rows have eight gaps between them: 9 * 68 + 8 * 8 = 676.
        var listHeight = VisibleRows * RowHeight + (VisibleRows - 1) * RowSpacing;
        const float listTop = -184f;
        var list = Rect(panel, "Adapter", new Vector2(0.5f, 1), new Vector2(0, listTop), new Vector2(RowSize.X, listHeight), new Vector2(0.5f, 1));
        var adapter = list.SceneObject.AddComponent<PanekitLeaderboardAdapter>();
        // Item size and spacing must match the height computed above, or the list no longer shows
        // exactly nine rows.
        adapter.Parameters = new ListParams { ItemTemplate = Row, DefaultItemSize = RowHeight, Spacing = RowSpacing };
        view.Adapter = adapter;

        // Over the list's fifth row, where the player's old row lies after the jump and its new row after the scroll.
        var fifth = listTop - 4 * (RowHeight + RowSpacing);
        // Four rows and their gaps lie above the fifth: -184 - 4 * 76 = -488. The anchor and width
        // equal the list's, so the floating row covers a list row exactly.
        view.YourRankerParentTransform = Rect(panel, "YourRankerParentTransform", new Vector2(0.5f, 1), new Vector2(0, fifth), RowSize, new Vector2(0.5f, 1));
    }

    private static void BuildRow(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = RowSize;
        // BindData looks for this group to hide the player's row, and adds one only when it is
        // missing.
        root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<PanekitLeaderboardItemView>();
        // Both backgrounds stay on the view because BindData picks one at each binding.
        view.OtherSpriteBg = OtherBg.Value;
        view.YourSpriteBg = YourBg.Value;
        var background = RectTransform.Create("BackGround", rect);
        background.Stretch();
        view.BackGround = background.SceneObject.AddComponent<Image>();
        view.BackGround.Sprite = OtherBg.Value;
        view.BackGround.RaycastTarget = false;
        // The text is only a start value; SetRank replaces it when the row is bound.
        view.RankText = Text(Rect(rect, "RankText", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(170, 60), new Vector2(0, 0.5f)), "#0", 32, Accent, bold: true);
        view.FlagImage = MetaPopupUi.Picture(rect, "FlagImage", new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(60, 40), preserveAspect: false);
        view.NameText = Text(Rect(rect, "NameText", new Vector2(0, 0.5f), new Vector2(300, 0), new Vector2(520, 70), new Vector2(0, 0.5f)), "", 30, Ink, bold: true);
        var badge = Rect(rect, "RankUpObject", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(170, 56), new Vector2(1, 0.5f));
        Fill(badge, Done, raycast: false);
        view.RankUpText = Text(Rect(badge, "RankUpText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 50)), "0", 30, Color.White, bold: true, TextAnchor.MiddleCenter);
        view.RankUpObject = badge.SceneObject;
    }

    // A short rising run of notes.
    private static AudioClip RisingSound()
    {
        const int rate = 22050;
        // Six tenths of a second: 22050 * 6 / 10 = 13230 samples.
        var samples = new short[rate * 6 / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // A new note starts every 0.1 s, numbered 0 to 5. At t = 0.25 the note is 2 and the
            // pitch 520 * 1.1225² ≈ 655 Hz.
            var note = (int)(t / 0.1f);
            var pitch = 520f * MathF.Pow(1.1225f, note);
            // The decay restarts with each note and falls to about 8% (e^-2.5) by its end. The
            // peak of 7000 stays well within the range of a short, so the cast cannot overflow.
            samples[i] = (short)(MathF.Sin(t * 2 * MathF.PI * pitch) * MathF.Exp(-(t % 0.1f) * 25) * 7000);
        }
        return new AudioClip(PanekitLeaderBoardPopupPresenter.SFXLeaderboard, samples, rate, 1);
    }
}
