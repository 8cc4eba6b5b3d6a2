namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The dispatcher the auto-attack switch runs the attack and move commands through.</summary>
public sealed class CharacterAutoAttackEventModel : EventModel
{
    public EventExecutorManager? EventExecutorManager;
}
