namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>The optic visor's view; it behaves as any melee weapon's.</summary>
public class OpticView : StabbingView
{
}
