using Engine.Physics;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements;

/// <summary>
/// Base of every element view, the component on the element's root object. <see cref="rootTransform"/> is the node
/// that flipping and resizing scale; the template assigns it.
/// </summary>
public abstract class BaseElementView : Component
{
    public Collider2D? ElementCollider;

    /// <summary>
    /// A slot for a contact hook. No engine event feeds it (the elements' contacts are 2D and reach their components
    /// directly), so nothing calls it; it is kept for kinds that want to forward contacts themselves.
    /// </summary>
    public Action<Collision2D>? ContactEnterAction;

    public Transform? rootTransform;

    /// <summary>The <c>Id</c> of the element's "IGEItem" row; written once the view exists.</summary>
    public string ModelIGEId { get; set; } = string.Empty;

    public IElementPresenter? Presenter { get; set; }

    protected sealed override void Start() => OnViewStart();

    public virtual void OnViewStart()
    {
        ElementCollider = GetComponent<Collider2D>();
    }

    /// <summary>Mirrors <see cref="rootTransform"/> to the presenter's facing; repeating it changes nothing.</summary>
    public virtual void Flip()
    {
        if (rootTransform is null || Presenter is null) return;
        var s = rootTransform.LocalScale;
        var x = MathF.Abs(s.X);
        rootTransform.LocalScale = s with { X = Presenter.ActionModel.Direction == Direction.Right ? x : -x };
    }

    public virtual void Freeze(bool isFreeze)
    {
    }

    /// <summary>Scales <see cref="rootTransform"/> uniformly to a y scale of <paramref name="value"/>, keeping a flip.</summary>
    public virtual void Resize(float value)
    {
        if (rootTransform is null) return;
        var s = rootTransform.LocalScale;
        if (s.Y == 0f) return;
        rootTransform.LocalScale = new Microsoft.Xna.Framework.Vector3(s.X / s.Y * value, value, s.Z / s.Y * value);
    }
}
