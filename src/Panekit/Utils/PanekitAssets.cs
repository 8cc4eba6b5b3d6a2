using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.CommonScreen;
using Microsoft.Xna.Framework;
using Panekit.Scenes;
using Panekit.Scenes.Loading;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.Scenes.Utils;
using Panekit.Services.Feedback.Effects;
using Panekit.Services.Feedback.FlyingAnimation;

namespace Panekit.Utils;

/// <summary>
/// The meta-game's built-in assets in the catalogue: the base loading view, the notice popup it shows failures in,
/// the meta-game popups, the flying currency item, the praise and combo effects and the click sounds. A key the
/// catalogue already has (a game's own asset) is kept.
/// </summary>
public static class PanekitAssets
{
    /// <summary>The framework notice popup's click sound.</summary>
    public const string NoticeClickSound = NotificationPopupPresenter.ClickSound;

    public static void Register(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var catalog = runtime.Services.Assets;
        if (!catalog.Contains(NotificationPopupTemplate.AssetKey)) NotificationPopupTemplate.Register(runtime.Templates);
        RegisterTemplate(catalog, PanekitLoadingScreenTemplate.Template);
        RegisterTemplate(catalog, BreakAdsPopupTemplate.Template);
        MetaPopupAssets.Register(catalog);
        RegisterTemplate(catalog, new ObjectTemplate(PanekitFlyingAnimationController.DefaultItemKey, BuildFlyingItem));
        foreach (var effect in PraiseEffectTemplates.All) RegisterTemplate(catalog, effect);
        RegisterSound(catalog, PanekitBaseScreenUtils.KeySoundClick, 1100f);
        RegisterSound(catalog, NoticeClickSound, 1400f);
    }

    private static void RegisterTemplate(AssetCatalog catalog, ObjectTemplate template)
    {
        catalog.RegisterTemplateOnce(template);
    }

    private static void RegisterSound(AssetCatalog catalog, string key, float pitch)
    {
        catalog.RegisterGeneratedSoundOnce(key, () => Click(key, pitch));
    }

    // A soft 40 ms tick.
    private static AudioClip Click(string key, float pitch)
    {
        const int rate = 22050;
        var samples = new short[rate * 40 / 1000];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            samples[i] = (short)(MathF.Sin(t * 2 * MathF.PI * pitch) * MathF.Exp(-t * 120) * 9000);
        }
        return new AudioClip(key, samples, rate, 1);
    }

    private static readonly Lazy<Sprite> Coin = new(() =>
        new Sprite("ui/flying-coin", TextureFactory.RoundedBox("ui/flying-coin", 48, 48, 24, Color.White), border: Vector4.Zero));

    private static void BuildFlyingItem(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(64, 64);
        var image = root.AddComponent<Image>();
        image.Sprite = Coin.Value;
        image.Color = new Color(255, 204, 64);
        image.RaycastTarget = false;
    }
}
