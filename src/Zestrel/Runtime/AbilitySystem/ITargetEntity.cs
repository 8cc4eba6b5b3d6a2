using Vornic.Zestrel.Runtime.Elements;

namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>An entity that abilities can be attached to.</summary>
public interface ITargetEntity
{
    /// <summary>The held abilities by name.</summary>
    Dictionary<string, IAbility> CurrentAbility { get; set; }

    /// <summary>Resolves the entity's ability names (the "IGEItem" row's <c>Abilities</c>) once its view exists.</summary>
    Task InitAbility(List<string> abilityNames);

    IElementPresenter GetPresenter();
}
