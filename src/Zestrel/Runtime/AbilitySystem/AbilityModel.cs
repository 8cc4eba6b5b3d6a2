namespace Vornic.Zestrel.Runtime.AbilitySystem;

/// <summary>Base of the parameters an ability is given.</summary>
public abstract record AbilityModel;
