/*
 * Starts the tween and the walking animation only when Execute is called, since the added and
 * removed hooks do nothing.
 */
using Engine.Animation;
using Engine.Tweening;

namespace Vornic.Zestrel.Runtime.AbilitySystem.Abilities.Ability;

/// <summary>Walks the entity's object to the model's target over two seconds.</summary>
public sealed class MoveAbility : IAbility<MoveAbilityModel>
{
    public const float Duration = 2f;
    public const string MoveParameter = "Move";

    public MoveAbilityModel? AbilityModel { get; set; }

    public string AbilityName => nameof(MoveAbility);

    public ITargetEntity? Target { get; set; }

    public void Execute()
    {
        var viewObject = Target?.GetPresenter().GetViewObject();
        // Without a view or a model the call is dropped, not retried.
        if (viewObject is null || AbilityModel is null) return;
        viewObject.Transform.DoMove(AbilityModel.Target, Duration);
        viewObject.GetComponent<Animator>()?.SetBool(MoveParameter, true);
    }

    /// <summary>
    /// AbilityManager's typed AddAbility sets the model after this hook, so a move begun here would
    /// lack it.
    /// </summary>
    public void OnAbilityAdded()
    {
    }

    public void OnAbilityRemoved()
    {
    }
}
