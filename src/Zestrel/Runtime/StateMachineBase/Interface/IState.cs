namespace Vornic.Zestrel.Runtime.StateMachineBase.Interface;

/// <summary>A state of a <see cref="IStateMachine"/>: told when it becomes current and when it stops being so.</summary>
public interface IState
{
    void Enter();

    void Exit();
}

/// <summary>A state that is handed a model before it is entered.</summary>
public interface IState<in TModel> : IState
{
    TModel Model { set; }
}
