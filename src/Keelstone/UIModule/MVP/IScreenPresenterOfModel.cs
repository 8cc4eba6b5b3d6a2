namespace Keelstone.UIModule.MVP;

/// <summary>A screen or popup presenter that opens with a model.</summary>
public interface IScreenPresenter<in TModel> : IScreenPresenter
{
    /// <summary>Keeps <paramref name="model"/> (an empty one keeps the previous) and opens.</summary>
    Task OpenView(TModel model);
}
