namespace Vornic.Zestrel.LocalData;

/// <summary>A game mode; kept in the selection record, read by nothing.</summary>
public enum ModeType
{
    Classic = 0,
    OpposedBattle = 1,
}
