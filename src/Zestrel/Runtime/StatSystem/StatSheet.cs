namespace Vornic.Zestrel.Runtime.StatSystem;

/// <summary>
/// The stat rules in one place: an entity that carries stats holds a sheet and passes its <see cref="IStat"/>
/// members through to it.
/// </summary>
public sealed class StatSheet : IStat
{
    /// <summary>A character's base stats, registered when it links its view.</summary>
    public const float CharacterHealth = 100f;
    public const float CharacterAttack = 50f;
    public const float CharacterMove = 20f;

    private Dictionary<StatType, float> stats = new();
    private Dictionary<StatType, Action<float>?> statToActions = new();

    public Dictionary<StatType, float> Stats
    {
        get => stats;
        set => stats = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Dictionary<StatType, Action<float>?> StatToActions
    {
        get => statToActions;
        set => statToActions = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void RegisterStat(StatType stat, float baseValue, Action<float>? onChange)
    {
        if (!stats.TryAdd(stat, baseValue)) return;
        statToActions[stat] = onChange;
    }

    public void UpdateStatChangeAction(StatType stat, Action<float>? onChange)
    {
        if (statToActions.ContainsKey(stat)) statToActions[stat] = onChange;
    }

    public void UpdateStat(StatType stat, float value)
    {
        if (!stats.ContainsKey(stat)) return;
        stats[stat] = value;
        if (statToActions.TryGetValue(stat, out var onChange)) onChange?.Invoke(value);
    }

    /// <summary>What a character registers when it links its view: the three base stats without callbacks, then a
    /// health callback that does nothing.</summary>
    public static void RegisterCharacterStats(IStat entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        entity.RegisterStat(StatType.Health, CharacterHealth, null);
        entity.RegisterStat(StatType.Attack, CharacterAttack, null);
        entity.RegisterStat(StatType.Move, CharacterMove, null);
        entity.UpdateStatChangeAction(StatType.Health, static _ => { });
    }
}
