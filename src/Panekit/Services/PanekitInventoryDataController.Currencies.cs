using Engine.UI;
using Panekit.Models;
using Panekit.Scenes.Utils;
using Panekit.Signals;

namespace Panekit.Services;

public sealed partial class PanekitInventoryDataController
{
    /// <summary>The balance, creating the record when missing.</summary>
    /// <exception cref="InvalidDataException">The currency has no row in the currency table.</exception>
    public int GetCurrencyValue(string id = DefaultSoftCurrencyID) => GetCurrencyData(id).Value;

    /// <inheritdoc cref="GetCurrencyValue"/>
    public PanekitCurrencyData GetCurrencyData(string id = DefaultSoftCurrencyID)
    {
        var currencies = _panekitInventoryData.IDToCurrencyData;
        if (currencies.TryGetValue(id, out var data)) return data;
        data = new PanekitCurrencyData(id, 0, _panekitCurrencyBlueprint.GetDataById(id).Max);
        currencies.Add(id, data);
        return data;
    }

    /// <summary>Whether the balance reached the table's current cap (not the record's).</summary>
    public bool IsCurrencyFull(string id) => GetCurrencyValue(id) >= _panekitCurrencyBlueprint.GetDataById(id).Max;

    /// <summary>Whether every balance covers <paramref name="times"/> × its amount; an empty map is affordable.</summary>
    public bool IsAffordCurrency(IReadOnlyDictionary<string, int> costs, int times = 1)
    {
        foreach (var (id, amount) in costs)
        {
            if (GetCurrencyValue(id) < (long)times * amount) return false;
        }
        return true;
    }

    public bool IsAffordCurrency(string currencyName, int amount) => GetCurrencyValue(currencyName) >= amount;

    /// <summary>
    /// Adds <paramref name="addingValue"/> (spends when negative), capped at the record's maximum. A spend beyond the
    /// balance fires <see cref="OnNotEnoughCurrencySignal"/> and changes nothing. With a start rectangle the coins fly
    /// to the first active counter of the currency; the task completes when they have arrived.
    /// </summary>
    public async Task<bool> AddCurrency(int addingValue, string id = DefaultSoftCurrencyID, RectTransform? startAnimationRect = null,
        string claimSoundKey = "", int minAnimAmount = 6, int maxAnimAmount = 10, float timeAnimAnim = 1f, float flyPunchPositionAnimFactor = 0.3f)
    {
        var data = GetCurrencyData(id);
        var old = data.Value;
        // In 64 bits: a large addition must not wrap around into a false "not enough".
        var sum = (long)old + addingValue;
        if (sum < 0)
        {
            _signalBus.Fire(new OnNotEnoughCurrencySignal(id));
            return false;
        }
        var final = (int)Math.Clamp(sum, 0, Math.Max(0, data.MaxValue));
        data.Value = final;
        if (final > old) data.TotalEarned = SaturatingAdd(data.TotalEarned, (long)final - old);
        _signalBus.Fire(new OnUpdateCurrencySignal(id, Saturate((long)final - old), final));

        if (startAnimationRect != null) await FlyToCounter(id, startAnimationRect, claimSoundKey, minAnimAmount, maxAnimAmount, timeAnimAnim, flyPunchPositionAnimFactor);
        return true;
    }

    /// <summary>Starts one spend per entry, without animation and without waiting.</summary>
    public void PayCurrency(IReadOnlyDictionary<string, int> costs, int times = 1)
    {
        foreach (var (id, amount) in costs) _ = AddCurrency(Saturate(-(long)times * amount), id);
    }

    /// <summary>Sets the balance to <paramref name="finalValue"/>, capped at the maximum, with no lower bound.</summary>
    public void UpdateCurrency(int finalValue, string id = DefaultSoftCurrencyID)
    {
        var data = GetCurrencyData(id);
        var old = data.Value;
        var updated = Math.Min(data.MaxValue, finalValue);
        data.Value = updated;
        if (updated > old) data.TotalEarned = SaturatingAdd(data.TotalEarned, (long)updated - old);
        _signalBus.Fire(new OnUpdateCurrencySignal(id, Saturate((long)updated - old), updated));
    }

    public string GetTempCurrencyKey(string currency) => TempCurrencyPrefix + currency;

    /// <summary>The currency takes the value of its temporary balance.</summary>
    public void ApplyTempCurrency(string currency) => UpdateCurrency(GetCurrencyValue(GetTempCurrencyKey(currency)), currency);

    /// <summary>The temporary balance takes the value of its currency.</summary>
    public void ResetTempCurrency(string currency) => UpdateCurrency(GetCurrencyValue(currency), GetTempCurrencyKey(currency));

    private async Task FlyToCounter(string id, RectTransform start, string claimSoundKey, int min, int max, float time, float punch)
    {
        if (_panekitFlyingAnimationController is null) return;
        var canvas = _screenManager?.RootUICanvas;
        var counter = canvas?.SceneObject.GetComponentsInChildren<PanekitCurrencyView>()
            .FirstOrDefault(view => view.IsActiveAndEnabled && view.CurrencyKey == id);
        if (counter is null) return;
        if (!string.IsNullOrEmpty(claimSoundKey)) _audioService?.PlaySound(claimSoundKey);
        var target = counter.CurrencyIcon?.GetComponent<RectTransform>();
        await _panekitFlyingAnimationController.PlayAnimation<PanekitCurrencyView>(start, min, max, time, target,
            _panekitCurrencyBlueprint.GetDataById(id).FlyingObject, punch);
    }

    private static int SaturatingAdd(int total, long increase) => Saturate(total + increase);

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
