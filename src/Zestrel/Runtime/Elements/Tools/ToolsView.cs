namespace Vornic.Zestrel.Runtime.Elements.Tools;

/// <summary>The root component of a prop.</summary>
public class ToolsView : BaseElementView
{
}
