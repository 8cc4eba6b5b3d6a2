using Engine.Scene;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements;

/// <summary>How the editor and its commands reach any element, whatever its kind.</summary>
public interface IElementPresenter
{
    /// <summary>The view's scene object; none until the view exists.</summary>
    SceneObject? GetViewObject();

    ActionModel ActionModel { get; set; }

    /// <summary>Called by the editor just before the element's object is destroyed.</summary>
    void OnDestroyPresenter();
}
