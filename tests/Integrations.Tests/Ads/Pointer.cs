using Engine.Input;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Integrations.Tests.Ads;

/// <summary>A mouse that clicks at window pixels (y down), one frame per step.</summary>
public sealed class Pointer(AdsRun run)
{
    public void Click(Vector2 window)
    {
        Step(window, true);
        Step(window, false);
        Step(window, false);
    }

    /// <summary>The centre of a rect in window pixels.</summary>
    public Vector2 Centre(RectTransform rect)
    {
        var c = rect.WorldBounds.Center;
        return new Vector2(c.X, run.Runtime.ScreenHeight - c.Y);
    }

    private void Step(Vector2 window, bool down)
    {
        run.Runtime.Input.Apply(new RawInput(window, down, false, 0, Array.Empty<Keys>()));
        run.Runtime.Loop.Tick(1 / 64.0);
    }
}
