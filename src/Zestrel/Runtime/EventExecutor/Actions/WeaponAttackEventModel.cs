namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>No fields: the attack uses the selected firearm.</summary>
public sealed class WeaponAttackEventModel : EventModel
{
}
