/*
 * Runs an on/off switch whose state is the slider's value, with anything above 0.5 counting as on.
 * Init puts the slider at one end directly; a click then tweens it to the other end, and each step
 * goes through OnValueChanged, which derives alpha and sprites from the value. The tween carries
 * this component as its target, which is how OnDestroy finds and kills it.
 */
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;
using Component = Engine.Scene.Component;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>
/// A slider-style on/off switch: a click slides the handle to the other end over <see cref="duration"/>, fading
/// both images through the middle and swapping their sprites there. The owner reads the new state in its own click
/// handler.
/// </summary>
public class PanekitBlendButton : Component
{
    public Image? handle;
    public Button? button;
    public Slider? slider;
    public Image? slideBackgroundImage;
    public Sprite? OnSprite;
    public Sprite? OffSprite;
    public Sprite? BgOnSprite;
    public Sprite? BgOffSprite;
    public float duration = 0.5f;

    public Button? Button => button;

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    public void Init(bool isOn)
    {
        if (handle is { } h)
        {
            var color = h.Color;
            color.A = 255;
            h.Color = color;
            // The background takes the handle's whole colour, tint included, so without a handle
            // its colour is left alone.
            if (slideBackgroundImage is { } bg) bg.Color = color;
            h.Sprite = isOn ? OnSprite : OffSprite;
        }
        if (slideBackgroundImage is { } background) background.Sprite = isOn ? BgOnSprite : BgOffSprite;
        if (slider is { } s) s.Value = isOn ? 1f : 0f;
    }

    public void OnClick()
    {
        if (slider is not { } s) return;
        // Disabled until the tween completes, so a second click cannot start a competing tween
        // from a halfway value.
        if (button is { } b) b.Interactable = false;
        var target = s.Value > 0.5f ? 0f : 1f;
        Tweens.To(() => s.Value, v =>
            {
                s.Value = v;
                OnValueChanged(v);
            }, target, duration)
            .SetTarget(this)
            .OnComplete(() =>
            {
                if (button is { } done) done.Interactable = true;
            });
    }

    public void OnValueChanged(float v)
    {
        var on = v > 0.5f;
        if (handle is { } h)
        {
            var color = h.Color;
            // Alpha is full at both ends and about half in the middle: 0 or 1 gives 255, 0.25
            // gives 191, 0.5 gives 128.
            color.A = (byte)Math.Clamp(MathF.Round((Math.Abs(v - 0.5f) + 0.5f) * 255f), 0f, 255f);
            h.Color = color;
            if (slideBackgroundImage is { } bg) bg.Color = color;
            h.Sprite = on ? OnSprite : OffSprite;
        }
        if (slideBackgroundImage is { } background) background.Sprite = on ? BgOnSprite : BgOffSprite;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
