/*
 * Supplies the records and perks the persistence tests load and save. The field initialisers are
 * the defaults those tests compare with, and the Init counters tell a fresh record from one that
 * was read or handed in.
 */
using Keelstone.Utilities.UserData;
using R3;

namespace Keelstone.Tests.Utilities.UserData;

public interface IPerk
{
}

public sealed class SpeedPerk : IPerk
{
    public int Level;
}

public sealed class UnlistedPerk : IPerk
{
}

/// <summary>A record with a counted Init, plain, collection and polymorphic members.</summary>
public sealed class ProgressRecord : ILocalData
{
    /// <summary>
    /// This is a public field, so it is saved with the rest and comes first in the text.
    /// </summary>
    public int InitCalls;
    public int Level = 1;
    public string Name = "fresh";
    public List<int> Unlocked = new();
    public IPerk? Perk;
    public ReactiveProperty<int> Coins { get; } = new(10);

    public void Init() => InitCalls++;
}

public sealed class OtherRecord : ILocalData
{
    public int InitCalls;
    public bool Flag;

    public void Init() => InitCalls++;
}

/// <summary>
/// The primary constructor needs an argument, so no fresh instance can be made without one.
/// </summary>
public sealed class NoDefaultConstructorRecord(int value) : ILocalData
{
    public int Value = value;

    public void Init()
    {
    }
}
