namespace Engine.UI;

/// <summary>Sets rects during the layout pass: first every horizontal step top down, then every vertical one.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
