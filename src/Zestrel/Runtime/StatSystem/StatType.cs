/*
 * Keys the stat and callback dictionaries that a stat sheet holds.
 */
namespace Vornic.Zestrel.Runtime.StatSystem;

public enum StatType
{
    Health = 0,
    Attack = 1,
    Move = 2,
}
