namespace Engine.UI;

/// <summary>An object a parent layout group leaves out.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
