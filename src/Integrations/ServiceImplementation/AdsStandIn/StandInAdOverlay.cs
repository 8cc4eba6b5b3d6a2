using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>
/// The offline networks' ads as the player sees them, drawn in the engine's overlay layer above every screen: boxes
/// for banners and medium rectangles, and at most one full-window ad, which keeps the pointer from everything below
/// it until it closes.
/// </summary>
public sealed class StandInAdOverlay
{
    /// <summary>Ad sizes are given in the networks' points; the overlay draws this many reference units per point.</summary>
    public const float UnitsPerPoint = 1.6f;

    private static StandInAdOverlay? _current;
    private Sprite? _rounded;

    static StandInAdOverlay() => EngineRuntime.RegisterStaticReset(() => _current = null);

    private StandInAdOverlay()
    {
    }

    /// <summary>The overlay of the running engine.</summary>
    public static StandInAdOverlay Current => _current ??= new StandInAdOverlay();

    /// <summary>The full-window ad on screen, or none.</summary>
    public FullScreenAd? FullScreen { get; private set; }

    internal Sprite Rounded => _rounded ??= new Sprite("ads-standin/rounded", TextureFactory.RoundedBox("ads-standin/rounded", 64, 64, 16, Color.White), border: new Vector4(20, 20, 20, 20));

    /// <summary>A hidden box for a banner or medium rectangle, <paramref name="size"/> in points (a negative width spans the window).</summary>
    public AdBox CreateBox(string title, string detail, Vector2 size, Vector2 anchor, Color color) =>
        new(this, OverlayLayer.Root, title, detail, size, anchor, color);

    /// <summary>Puts a full-window ad on screen; none when one is already there (the caller reports a display failure).</summary>
    public FullScreenAd? ShowFullScreen(FullScreenAdContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (FullScreen != null) return null;
        FullScreen = new FullScreenAd(this, OverlayLayer.Root, content);
        return FullScreen;
    }

    internal void Forget(FullScreenAd ad)
    {
        if (ReferenceEquals(FullScreen, ad)) FullScreen = null;
    }
}
