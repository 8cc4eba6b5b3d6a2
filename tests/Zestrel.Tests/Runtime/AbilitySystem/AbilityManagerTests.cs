/*
 * Covers adding, looking up and removing abilities through AbilityManager, and finding ability
 * classes by name through AbilityCatalog. An entity keeps its abilities in the CurrentAbility
 * dictionary under their names, and the tests read that dictionary to see what was really
 * attached. Abilities come in two ways: as ready instances, or as a type that the container builds
 * and the manager then adds. The nested Counting and OneTime classes count hook and Execute calls,
 * which shows which steps the manager takes by itself.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.AbilitySystem.Abilities.Ability;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.Runtime.AbilitySystem;

[Collection("Engine")]
public sealed class AbilityManagerTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly AbilityManager _manager;
    private readonly Entity _entity = new();

    public AbilityManagerTests()
    {
        var container = new DiContainer();
        _manager = new AbilityManager(container);
        // The manager needs the container to be constructed, so it can only be bound afterwards.
        // The binding lets the container supply the AbilityManager that constructors such as
        // OneTime's ask for.
        container.BindInstance(_manager);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Unforced, the newcomer is not stored, its added hook is not called and its Target stays
    /// null. Forced, it takes the place under the shared name, but the ability it displaces gets no
    /// removal hook.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_ability_of_a_held_name_is_refused_unless_forced(bool force)
    {
        var held = new Counting();
        _manager.AddAbility(_entity, held);
        var second = new Counting();

        var result = _manager.AddAbility(_entity, second, force);

        // The ability passed in comes back in both cases, so the result does not tell a caller
        // whether it was attached; CurrentAbility does.
        Assert.Same(second, result);
        Assert.Same(force ? second : held, _entity.CurrentAbility[Counting.Name]);
        Assert.Equal(force ? 1 : 0, second.Added);
        Assert.Equal(force ? _entity : null, second.Target);
        Assert.Equal(0, held.Removed);
    }

    [Fact]
    public void Removing_returns_the_held_ability_without_its_removal_hook_and_the_given_one_when_none_is_held()
    {
        var held = new Counting();
        _manager.AddAbility(_entity, held);
        var other = new Counting();

        // While the name is held, GetAbility returns its argument and not the held object; with
        // nothing held, as in the last assertion, it returns null.
        Assert.Same(other, _manager.GetAbility(_entity, other));
        // Both objects carry the name "Counting", so "other" serves only as the key and the
        // ability stored under it comes out.
        Assert.Same(held, _manager.RemoveAbility(_entity, other));
        Assert.Empty(_entity.CurrentAbility);
        Assert.Equal(0, held.Removed);
        Assert.Same(other, _manager.RemoveAbility(_entity, other));
        Assert.Null(_manager.GetAbility(_entity, other));
    }

    [Fact]
    public void A_one_time_ability_built_by_the_container_is_gone_right_after_it_was_added_and_still_gets_its_model()
    {
        var model = new MoveAbilityModel { Target = new Vector3(1, 2, 0) };

        var ability = (OneTime)_manager.AddAbility(typeof(OneTime), _entity, model);

        // The entry is already gone when AddAbility returns, with no tick in between. Execute ran
        // once although the test never calls it, and the model is still set on the returned
        // object.
        Assert.Empty(_entity.CurrentAbility);
        Assert.Equal(1, ability.Executed);
        Assert.Same(model, ability.AbilityModel);
    }

    [Fact]
    public void An_attack_ability_writes_its_line_when_added()
    {
        using var log = new CapturingLogSink();
        // The logged line starts with the view object's name, so the view must be there before the
        // ability is added.
        _entity.View = new SceneObject("Soldier");

        // The type argument is spelled out because a null model gives the compiler nothing to
        // infer it from.
        _manager.AddAbility<AbilityModel>(typeof(AttackAbility), _entity, null);

        Assert.Contains("ability: Soldier : AttackAbility", log.Messages(LogKind.Info));
        Assert.IsType<AttackAbility>(_entity.CurrentAbility["AttackAbility"]);
    }

    [Fact]
    public void A_move_ability_takes_its_entity_to_the_target_over_two_seconds_and_sets_the_walk_flag()
    {
        _entity.View = new SceneObject("Walker");
        var animator = _entity.View.AddComponent<Animator>();
        // The flag has to be declared on the controller for the animator to hold it; MoveParameter
        // is the "Move" read at the end.
        animator.Controller = new AnimatorController().AddParameter(MoveAbility.MoveParameter, AnimatorParameterType.Bool);
        var ability = (MoveAbility)_manager.AddAbility(typeof(MoveAbility), _entity, new MoveAbilityModel { Target = new Vector3(4, 0, 0) });

        ability.Execute();
        _runtime.TickSeconds(1);
        // Halfway through the two seconds a steady pace would give x = 2. The wide range leaves
        // room for easing and only rules out standing still or having arrived.
        Assert.InRange(_entity.View.Transform.Position.X, 0.5f, 3.5f);
        // Brings the total to 2.1 seconds, just past the end of the move, so the exact target can
        // be asserted.
        _runtime.TickSeconds(1.1);

        Assert.Equal(new Vector3(4, 0, 0), _entity.View.Transform.Position);
        Assert.True(animator.GetBool("Move"));
    }

    /// <summary>
    /// The match is exact and respects case. An unknown or empty name yields null and does not
    /// throw, and "MoveAbleAbility" is such a name.
    /// </summary>
    [Theory]
    [InlineData("MoveAbility", typeof(MoveAbility))]
    [InlineData("AttackAbility", typeof(AttackAbility))]
    [InlineData("FindTargetAbility", typeof(FindTargetAbility))]
    [InlineData("MoveAbleAbility", null)]
    [InlineData("moveability", null)]
    [InlineData("", null)]
    public void Ability_names_resolve_to_their_class_in_the_abilities_namespace(string name, Type? expected) =>
        Assert.Equal(expected, AbilityCatalog.Find(name));

    [Fact]
    public void The_set_up_of_an_item_that_walks_waits_for_the_view_and_attaches_nothing()
    {
        // With no view the task stays open over the ticks. Once the view exists it completes, and
        // even "AttackAbility", which does resolve to a class, is not attached.
        var setUp = AbilityCatalog.ResolveOnceViewExists(_entity, ["MoveAbleAbility", "AttackAbility"]);
        _runtime.Tick(3);
        Assert.False(setUp.IsCompleted);

        _entity.View = new SceneObject("Late");
        _runtime.Await(setUp);

        Assert.Empty(_entity.CurrentAbility);
    }

    private sealed class Entity : ITargetEntity, IElementPresenter
    {
        /// <summary>
        /// Null until a test assigns it, which is the state that the set-up task waits on.
        /// </summary>
        public SceneObject? View;

        public Dictionary<string, IAbility> CurrentAbility { get; set; } = new();

        public ActionModel ActionModel { get; set; } = new();

        public Task InitAbility(List<string> abilityNames) => AbilityCatalog.ResolveOnceViewExists(this, abilityNames);

        public IElementPresenter GetPresenter() => this;

        public SceneObject? GetViewObject() => View;

        public void OnDestroyPresenter()
        {
        }
    }

    private sealed class Counting : IAbility
    {
        /// <summary>
        /// One name for all instances makes any two of them compete for the same dictionary entry.
        /// </summary>
        public const string Name = "Counting";
        public int Added;
        public int Removed;

        public string AbilityName => Name;

        public ITargetEntity? Target { get; set; }

        public void Execute()
        {
        }

        public void OnAbilityAdded() => Added++;

        public void OnAbilityRemoved() => Removed++;
    }

    private sealed class OneTime(AbilityManager abilityManager) : BaseOneTimeAbility<MoveAbilityModel>(abilityManager)
    {
        public int Executed;

        public override string AbilityName => "OneTime";

        public override void Execute()
        {
            Executed++;
            base.Execute();
        }
    }
}
