using System.Globalization;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.Signals;

namespace Panekit.Scenes.Utils;

/// <summary>
/// Shows one currency's balance on a meta-game screen. It reads the balance once when injected and then follows
/// <see cref="OnUpdateCurrencySignal"/>: the icon punches, the label turns green or red and counts to the new
/// value on unscaled time. Coins fly to it.
/// </summary>
public sealed class PanekitCurrencyView : PanekitFlyingAnimationView
{
    private static readonly Color SpentColor = new(1f, 0f, 0f, 1f);
    private static readonly Color EarnedColor = new(0f, 1f, 0f, 1f);

    public Label? currencyValueText;

    public string currencyId = PanekitInventoryDataController.DefaultSoftCurrencyID;

    /// <summary>Seconds of the count-up.</summary>
    public float animDuration = 1.5f;

    /// <summary>The icon object; it punches on every change and is where flying coins land.</summary>
    public SceneObject? CurrencyIcon;

    private SignalBus? _signalBus;
    private PanekitInventoryDataController? _inventoryDataController;
    private Tween? _updateCurrencyTween;
    private Tween? _punchTween;
    private Color _defaultColor = Color.White;

    public override string CurrencyKey => currencyId;

    /// <summary>The tween counting the label now, if any.</summary>
    public Tween? updateCurrencyTween => _updateCurrencyTween;

    [Inject]
    public void Constructor(SignalBus signalBus, PanekitInventoryDataController inventoryDataController)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        Initialize();
        ResetState();
    }

    public void Initialize()
    {
        _signalBus!.Subscribe<OnUpdateCurrencySignal>(OnUpdateCurrency);
        UpdateData(_inventoryDataController!.GetCurrencyValue(currencyId));
        if (currencyValueText != null) _defaultColor = currencyValueText.Color;
    }

    /// <summary>The label shows the value in plain decimal digits.</summary>
    public void UpdateData(int value)
    {
        if (currencyValueText != null) currencyValueText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetState()
    {
        _punchTween?.Kill();
        _punchTween = null;
        if (CurrencyIcon != null) CurrencyIcon.Transform.LocalScale = Vector3.One;
        _updateCurrencyTween?.Kill();
        _updateCurrencyTween = null;
        if (currencyValueText != null) currencyValueText.Color = _defaultColor;
    }

    public void OnUpdateCurrency(OnUpdateCurrencySignal signal)
    {
        if (signal.Id != currencyId) return;
        if (CurrencyIcon != null)
        {
            _punchTween?.Kill();
            _punchTween = CurrencyIcon.Transform.DoScale(1.2f, animDuration * 0.25f).SetLoops(4, LoopType.Yoyo).SetUpdate(true);
        }
        _updateCurrencyTween?.Kill();
        if (currencyValueText != null) currencyValueText.Color = signal.Amount < 0 ? SpentColor : EarnedColor;

        var shown = signal.FinalValue - signal.Amount;
        var final = signal.FinalValue;
        _updateCurrencyTween = Tweens.To(() => shown, v =>
            {
                shown = v;
                UpdateData(v);
            }, final, animDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .OnComplete(() =>
            {
                UpdateData(final);
                ResetState();
            });
    }

    protected override void OnDestroy()
    {
        _punchTween?.Kill();
        _updateCurrencyTween?.Kill();
        if (_signalBus is null)
        {
            var parent = SceneObject.Transform.Parent?.SceneObject.Name ?? "(no parent)";
            throw new InvalidOperationException($"The currency counter on {SceneObject.Name} (under {parent}) was never injected: the object must be injected.");
        }
        _signalBus.TryUnsubscribe<OnUpdateCurrencySignal>(OnUpdateCurrency);
    }
}
