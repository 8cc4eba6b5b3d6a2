namespace Keelstone.UIModule.MVP;

/// <summary>Every presenter: it is handed the view it presents.</summary>
public interface IUIPresenter
{
    void SetView(IUIView viewInstance);
}
