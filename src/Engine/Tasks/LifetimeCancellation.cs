using System.Runtime.CompilerServices;
using Engine.Scene;

namespace Engine.Tasks;

/// <summary>Cancellation tokens that cancel when a scene object or component is destroyed.</summary>
public static class LifetimeCancellation
{
    private static readonly ConditionalWeakTable<EngineObject, CancellationTokenSource> Sources = new();

    /// <summary>
    /// A token cancelled when <paramref name="target"/> is destroyed (a component also when its object is); already
    /// cancelled for a destroyed object. One source per object. Main thread only.
    /// </summary>
    public static CancellationToken GetCancellationTokenOnDestroy(this EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) return new CancellationToken(true);
        var source = Sources.GetValue(target, static o =>
        {
            var s = new CancellationTokenSource();
            // Not disposed after cancelling: tokens already handed out must keep working.
            o.WhenDestroyed(s.Cancel);
            return s;
        });
        return source.Token;
    }
}
