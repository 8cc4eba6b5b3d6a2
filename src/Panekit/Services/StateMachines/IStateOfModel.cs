namespace Panekit.Services.StateMachines;

/// <summary>A state that is handed a model before it is entered.</summary>
public interface IState<TModel> : IState
{
    TModel Model { get; set; }
}
