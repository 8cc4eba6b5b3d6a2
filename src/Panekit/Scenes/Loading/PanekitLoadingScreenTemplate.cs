using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.Loading;

/// <summary>
/// The loading screen's view built in code: a bar across the lower part of the screen with the percentage above it.
/// Games derive their own view and build it through <see cref="Build{TView}"/>, adding their own parts.
/// </summary>
public static class PanekitLoadingScreenTemplate
{
    private static readonly Color Track = new(30, 36, 52, 230);
    private static readonly Color Fill = new(255, 196, 87);
    private static readonly Color Ink = new(236, 240, 248);

    private static readonly Lazy<Sprite> Rounded = new(() =>
        new Sprite("ui/loading-rounded", TextureFactory.RoundedBox("ui/loading-rounded", 64, 64, 30, Color.White), border: new Vector4(30, 30, 30, 30)));

    /// <summary>The template of the base view under <see cref="PanekitLoadingScreenPresenter.AssetKey"/>.</summary>
    public static ObjectTemplate Template { get; } = new(PanekitLoadingScreenPresenter.AssetKey, root => Build<PanekitLoadingScreenView>(root));

    /// <summary>Builds the bar and the label on <paramref name="root"/> (stretched over its parent) and gives them to a new view.</summary>
    public static TView Build<TView>(SceneObject root) where TView : PanekitLoadingScreenView, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var rect = RectTransform.Of(root);
        rect.Stretch();

        var track = RectTransform.Create("LoadingSlider", rect);
        track.PlaceAt(new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(1100, 44));
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = Rounded.Value;
        trackImage.Color = Track;
        var fillArea = RectTransform.Create("FillArea", track);
        fillArea.Stretch(6);
        var fill = RectTransform.Create("Fill", fillArea);
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = Rounded.Value;
        fillImage.Color = Fill;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Transition = SelectionTransition.None;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);

        var label = RectTransform.Create("loadingProgressTxt", rect).SceneObject.AddComponent<Label>();
        label.RectTransform.PlaceAt(new Vector2(0.5f, 0.18f), new Vector2(0, 64), new Vector2(1100, 60));
        label.FontSize = 40;
        label.Bold = true;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;

        var view = root.AddComponent<TView>();
        view.LoadingSlider = slider;
        view.loadingProgressTxt = label;
        ViewTransitions.AddFade(root, 0.2, 0.2);
        return view;
    }
}
