namespace Keelstone.UIModule.MVP;

/// <summary>A presenter of one piece of a row or grid (a list cell, a tab, a leaderboard entry).</summary>
public interface IUIItemPresenter : IUIPresenter
{
    /// <summary>Shows or hides the view's object; nothing without a view.</summary>
    void SetActiveView(bool value);
}
