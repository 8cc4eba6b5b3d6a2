using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>
/// A pair of boots: the pair's object holds the left and the right boot, each a clothe view of its own with its
/// collider. A boot that touches a foot puts the first boot on that foot and the second on the other foot.
/// </summary>
public sealed class BootsView : ClotheView
{
    /// <summary>The left and the right boot, children of the pair's object.</summary>
    public List<ClotheView> listBoots = new();

    public override void OnViewStart()
    {
        base.OnViewStart();
        foreach (var boot in listBoots)
        {
            boot.OnCollisionEvent = OnClotheCollisionEnter;
            boot.OnWearEvent = OnWearEvent;
        }
    }

    public override void OnClotheCollisionEnter(Collision2D collision)
    {
        if (BodyPath.Of(collision.SceneObject, BodyPathType.Foot) is not { bodyPathType: BodyPathType.Foot } foot) return;
        // The presenter has set the pair's wear by now, which the boots did not have at creation.
        foreach (var boot in listBoots) boot.OnWearEvent = OnWearEvent;
        if (listBoots.Count > 0 && listBoots[0] is { IsDestroyed: false } first) first.OnWearEvent?.Invoke(foot, first.SceneObject);
        if (listBoots.Count > 1 && listBoots[1] is { IsDestroyed: false } second && foot.otherBoot != null)
            second.OnWearEvent?.Invoke(foot.otherBoot, second.SceneObject);
    }

    // The boots were moved onto the feet, so they are not destroyed with the pair's object unless sent with it.
    protected override void OnClotheDestroyed()
    {
        foreach (var boot in listBoots)
        {
            if (boot is { IsDestroyed: false }) SceneObject.Destroy(boot.SceneObject);
        }
    }
}
