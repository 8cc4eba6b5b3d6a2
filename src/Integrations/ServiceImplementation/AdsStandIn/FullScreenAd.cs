using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>
/// An interstitial, rewarded or app-open ad over the whole window, with a countdown and a close button. A backdrop
/// over the window catches the pointer, so nothing below can be pressed while it shows.
/// </summary>
public sealed class FullScreenAd
{
    private static readonly Color Backdrop = new(6, 8, 14, 200);

    private readonly StandInAdOverlay _overlay;
    private readonly FullScreenAdContent _content;
    private readonly RectTransform _root;
    private readonly Label _countdown;
    private bool _closed;

    internal FullScreenAd(StandInAdOverlay overlay, RectTransform parent, FullScreenAdContent content)
    {
        _overlay = overlay;
        _content = content;
        _root = RectTransform.Create("FullScreenAd " + content.Title, parent);
        _root.Stretch();
        _root.SceneObject.AddComponent<Image>().Color = Backdrop;

        var card = RectTransform.Create("Card", _root);
        card.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1180, 660));
        var cardImage = card.SceneObject.AddComponent<Image>();
        cardImage.Sprite = overlay.Rounded;
        cardImage.Color = content.Color;
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Clicked?.Invoke());

        var title = Text(card, "Title", content.Title, 76, bold: true);
        title.RectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1000, 110));
        var detail = Text(card, "Detail", content.Detail, 34, bold: false);
        detail.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1000, 120));
        _countdown = Text(card, "Countdown", string.Empty, 44, bold: true);
        _countdown.RectTransform.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1000, 70));

        var close = RectTransform.Create("Close", card);
        close.PlaceAt(new Vector2(1, 1), new Vector2(-70, -70), new Vector2(100, 100));
        var closeImage = close.SceneObject.AddComponent<Image>();
        closeImage.Sprite = overlay.Rounded;
        closeImage.Color = new Color(250, 250, 252);
        CloseButton = close.SceneObject.AddComponent<Button>();
        CloseButton.OnClick.AddListener(Close);
        var cross = Text(close, "X", "X", 56, bold: true);
        cross.Color = new Color(30, 34, 46);
        cross.RectTransform.Stretch();

        var ticker = _root.SceneObject.AddComponent<Ticker>();
        ticker.Owner = this;
        ticker.StartedAt = _root.SceneObject.Runtime.Clock.RealtimeSinceStartup;
        ShowCountdown(content.CountdownSeconds);
        if (content.CountdownSeconds <= 0) CountdownHasEnded = true;
    }

    /// <summary>Raised once when the countdown ends while the ad is on screen.</summary>
    public event Action? CountdownEnded;

    /// <summary>Raised when the player clicks the ad itself.</summary>
    public event Action? Clicked;

    /// <summary>Raised once when the ad has left the screen, with whether its countdown had ended.</summary>
    public event Action<bool>? Closed;

    public string Title => _content.Title;

    public Button CloseButton { get; }

    public bool CountdownHasEnded { get; private set; }

    public bool IsClosed => _closed;

    /// <summary>Takes the ad off the screen, releasing the pointer, then reports the close.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        _overlay.Forget(this);
        // Gone at once rather than at the end of the frame, so a next ad or a click lands on what lies below.
        SceneObject.DestroyImmediate(_root.SceneObject);
        Closed?.Invoke(CountdownHasEnded);
    }

    private void Advance(double elapsed)
    {
        if (_closed) return;
        if (!CountdownHasEnded)
        {
            var remaining = _content.CountdownSeconds - elapsed;
            if (remaining <= 0)
            {
                CountdownHasEnded = true;
                _countdown.Text = _content.EndedText;
                CountdownEnded?.Invoke();
            }
            else
            {
                ShowCountdown(remaining);
            }
        }
        if (_content.AutoCloseSeconds is { } auto && elapsed >= auto) Close();
    }

    private void ShowCountdown(double remaining)
    {
        _countdown.Text = remaining > 0
            ? _content.CountdownText((int)Math.Ceiling(remaining))
            : _content.EndedText;
    }

    private static Label Text(RectTransform parent, string name, string text, float size, bool bold)
    {
        var label = RectTransform.Create(name, parent).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.WordWrap = true;
        return label;
    }

    /// <summary>Runs the countdown on the real-time clock, so a paused game does not stop it.</summary>
    private sealed class Ticker : Component
    {
        public FullScreenAd? Owner { get; set; }

        public double StartedAt { get; set; }

        protected override void Update() => Owner?.Advance(SceneObject.Runtime.Clock.RealtimeSinceStartup - StartedAt);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Title} (countdown ended: {CountdownHasEnded})");
}
