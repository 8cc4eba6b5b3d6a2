using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>
/// The root component of a clothe. It hands the start of every collision of its object to
/// <see cref="OnCollisionEvent"/>; the presenter wires that and <see cref="OnWearEvent"/>. Destroyed, it takes its
/// paint off the body again.
/// </summary>
public class ClotheView : BaseElementView, ICollisionHandler2D
{
    public BodyPathType bodyPathType;

    public Action<Collision2D>? OnCollisionEvent;

    /// <summary>Puts the clothe on: the place on the body and the object to attach there.</summary>
    public Action<BodyPath?, SceneObject>? OnWearEvent;

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => OnClotheCollisionEnter(collision);

    /// <summary>The start of a collision of this object.</summary>
    public virtual void OnClotheCollisionEnter(Collision2D collision) => OnCollisionEvent?.Invoke(collision);

    protected override void OnDestroy() => OnClotheDestroyed();

    protected virtual void OnClotheDestroyed() => (Presenter as ClothePresenter)?.ResetSkin();
}
