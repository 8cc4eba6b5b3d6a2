using Engine.Tweening;
using Engine.UI;

namespace Panekit.Utils;

/// <summary>Labels by key, with the value each last counted to, so a later count goes on from there.</summary>
public sealed class StringToTextDictionary : Dictionary<string, Label>
{
    private readonly Dictionary<string, int> currencyIdToRewardValue = new(StringComparer.Ordinal);

    public StringToTextDictionary() : base(StringComparer.Ordinal)
    {
    }

    /// <summary>
    /// Counts every key's label up (or down) in whole numbers from its last value (0 the first time) to the new one
    /// over <paramref name="duration"/> seconds, writing <paramref name="content"/>'s text at every step. The new values
    /// are remembered at once.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A key has no label; raised here, before anything is counted or remembered.</exception>
    public void SetReward(IReadOnlyDictionary<string, int> finalValues, Func<int, string> content, float duration = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(finalValues);
        ArgumentNullException.ThrowIfNull(content);
        var labels = finalValues.Select(pair => this[pair.Key]).ToList();
        var i = 0;
        foreach (var (key, final) in finalValues)
        {
            var label = labels[i++];
            var shown = currencyIdToRewardValue.GetValueOrDefault(key);
            _ = Tweens.To(() => shown, value =>
            {
                shown = value;
                label.Text = content(value);
            }, final, duration);
            currencyIdToRewardValue[key] = final;
        }
    }

    /// <summary>Forgets every remembered value.</summary>
    public void Reset() => currencyIdToRewardValue.Clear();
}
