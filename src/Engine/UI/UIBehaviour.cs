using Engine.Scene;

namespace Engine.UI;

/// <summary>A component of the UI that hears about its rect's size changes.</summary>
public abstract class UIBehaviour : Component
{
    private RectTransform? _rect;

    /// <summary>The rect of this object; added when missing.</summary>
    public RectTransform RectTransform => _rect is { } r && r.SceneObject == SceneObject ? r : _rect = RectTransform.Of(SceneObject);

    /// <summary>Called when this object's rect changed width or height.</summary>
    protected internal virtual void OnRectTransformDimensionsChange() { }
}
