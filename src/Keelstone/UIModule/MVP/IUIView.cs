namespace Keelstone.UIModule.MVP;

/// <summary>Marks every view: screen and popup views and the views of list cells.</summary>
public interface IUIView
{
}
