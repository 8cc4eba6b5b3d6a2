/*
 * Checks that an element view's Flip and Resize change the local scale of its root transform as
 * intended. Make wires a view to that transform and to a stub presenter whose action model holds
 * the facing, then sets the scale to start from.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.Runtime.Elements;

[Collection("Engine")]
public sealed class BaseElementViewTests
{
    private sealed class View : BaseElementView;

    private sealed class Presenter : IElementPresenter
    {
        public ActionModel ActionModel { get; set; } = new();

        public SceneObject? GetViewObject() => null;

        public void OnDestroyPresenter()
        {
        }
    }

    private static View Make(Vector3 scale, Direction direction = Direction.Right)
    {
        var o = new SceneObject("Element");
        var view = o.AddComponent<View>();
        // Set by hand to the object's own transform, so the scale given below is the one the view
        // changes.
        view.rootTransform = o.Transform;
        view.Presenter = new Presenter { ActionModel = { Direction = direction } };
        o.Transform.LocalScale = scale;
        return view;
    }

    /// <summary>
    /// Flip gives x the sign of the facing and does not negate it: facing right, -2 becomes 2 and
    /// the second call leaves 2.
    /// </summary>
    [Theory]
    [InlineData(Direction.Right, -2f, 2f)]
    [InlineData(Direction.Right, 2f, 2f)]
    [InlineData(Direction.Left, 2f, -2f)]
    [InlineData(Direction.Left, -2f, -2f)]
    public void FlipSetsTheSignOfXToTheFacingAndRepeatingChangesNothing(Direction direction, float x, float expected)
    {
        using var t = new SandboxRuntime();
        var view = Make(new Vector3(x, 3f, 1f), direction);
        view.Flip();
        view.Flip();
        Assert.Equal(new Vector3(expected, 3f, 1f), view.rootTransform!.LocalScale);
    }

    /// <summary>
    /// The factor is the value divided by the current y, applied to all three axes. From (3, 1.5,
    /// 1.5) with value 1 it is 1 / 1.5, which gives (2, 1, 1); from (-1, 1, 1) with value 2 it is
    /// 2, and x keeps its sign at -2.
    /// </summary>
    [Theory]
    [InlineData(2f, -1f, 1f, 1f, -2f, 2f, 2f)]
    [InlineData(0.5f, 2f, 2f, 2f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 3f, 1.5f, 1.5f, 2f, 1f, 1f)]
    public void ResizeScalesUniformlyToTheYValueAndKeepsAFlip(float value, float x, float y, float z, float ex, float ey, float ez)
    {
        using var t = new SandboxRuntime();
        var view = Make(new Vector3(x, y, z));
        view.Resize(value);
        var s = view.rootTransform!.LocalScale;
        // Compared to four decimals, as a factor such as 1 / 1.5 has no exact float.
        Assert.Equal(ex, s.X, 4);
        Assert.Equal(ey, s.Y, 4);
        Assert.Equal(ez, s.Z, 4);
    }
}
