namespace Keelstone.Utilities.Utils;

/// <summary>
/// One project's part of the <see cref="DerivedTypeRegistry"/>: a hand-written list of its concrete classes per base
/// type. The executable applies every contribution in a fixed order at start-up, then seals the registry.
/// </summary>
public interface IDerivedTypeContribution
{
    void Contribute(DerivedTypeRegistry registry);
}
