namespace Vornic.Zestrel.Runtime.StatSystem;

/// <summary>An entity's numeric stats, each with an optional callback run with its new value.</summary>
public interface IStat
{
    Dictionary<StatType, float> Stats { get; set; }

    /// <summary>Every registered stat has an entry here, empty when it was registered without a callback.</summary>
    Dictionary<StatType, Action<float>?> StatToActions { get; set; }

    /// <summary>Adds the stat with its base value and callback; a registered stat keeps what it has.</summary>
    void RegisterStat(StatType stat, float baseValue, Action<float>? onChange);

    /// <summary>Replaces the callback of a registered stat; nothing for another.</summary>
    void UpdateStatChangeAction(StatType stat, Action<float>? onChange);

    /// <summary>Stores the new value of a registered stat and runs its callback with it; nothing for another.</summary>
    void UpdateStat(StatType stat, float value);
}
