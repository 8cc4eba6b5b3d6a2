using Engine.Injection;

namespace Vornic.Zestrel.Runtime.Elements;

/// <summary>A manager of one element kind, as the main scene binds them all.</summary>
public interface IElementManager : IInitializable
{
    void DisposeAllElement();
}
