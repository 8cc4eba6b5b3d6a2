using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The view base of every weapon element.</summary>
public class WeaponView : BaseElementView
{
    /// <summary>The weapon's use component; the firearm presenter fills it when its view is ready, other kinds leave it empty.</summary>
    public IInteractable? Interactable;

    /// <summary>A template may list the weapon's parts here; nothing reads them.</summary>
    public List<SceneObject> WeaponParts = new();

    /// <summary>
    /// Takes the grip bodies out of the simulation for <paramref name="frames"/> frames, so the joints of a hand holding
    /// the weapon do not tear at it as it jumps to its mirrored pose; cancelled, they stay out.
    /// </summary>
    protected void PauseGrips(IEnumerable<Rigidbody2D> points, int frames, CancellationToken cancellation)
    {
        var paused = points.Where(p => p is { IsDestroyed: false }).ToArray();
        if (paused.Length == 0) return;
        foreach (var point in paused) point.Simulated = false;
        ResumeGrips(paused, frames, cancellation).Forget();
    }

    private async Task ResumeGrips(Rigidbody2D[] points, int frames, CancellationToken cancellation)
    {
        await SceneObject.Runtime.Services.Frames.Frames(frames, cancellation);
        foreach (var point in points)
        {
            if (!point.IsDestroyed) point.Simulated = true;
        }
    }
}
