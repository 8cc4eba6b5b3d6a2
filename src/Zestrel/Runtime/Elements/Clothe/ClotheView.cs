namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>The root component of a clothe.</summary>
public class ClotheView : BaseElementView
{
}
