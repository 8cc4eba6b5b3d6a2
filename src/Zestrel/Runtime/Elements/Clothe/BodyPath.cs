using Engine.Rendering;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>
/// A place on a character's body part where a clothe of <see cref="bodyPathType"/> is worn; the character's template
/// sets every reference. A worn clothe hangs from <see cref="targetObject"/>; trousers and vests paint their part
/// sprites onto the skin objects of <see cref="listRelatedBodyPath"/>, in order.
/// </summary>
public sealed class BodyPath : Component
{
    public BodyPathType bodyPathType;

    public SceneObject? targetObject;

    /// <summary>The clothe view worn here; none at first.</summary>
    public BaseElementView? currentClothe;

    /// <summary>For a foot: the other foot, which takes the second boot of a pair.</summary>
    public BodyPath? otherBoot;

    public List<BodyPath> listRelatedBodyPath = new();

    /// <summary>An object with a sprite renderer drawn on this place; hidden while it shows nothing.</summary>
    public SceneObject? skinObject;

    /// <summary>
    /// The place a touch of <paramref name="part"/> offers a clothe of <paramref name="kind"/>: a body part may hold
    /// several places (the trunk takes vests, trousers and capes), and the one of that kind answers; otherwise the
    /// part's first place, or none.
    /// </summary>
    public static BodyPath? Of(SceneObject? part, BodyPathType kind)
    {
        if (part is null || part.IsDestroyed) return null;
        var places = part.GetComponents<BodyPath>();
        return places.FirstOrDefault(p => p.bodyPathType == kind) ?? places.FirstOrDefault();
    }

    /// <summary>Shows <paramref name="sprite"/> on the skin object, or hides it when there is none.</summary>
    public void UpdateSkinObject(Sprite? sprite)
    {
        if (skinObject is null || skinObject.IsDestroyed) return;
        if (sprite is null)
        {
            skinObject.SetActive(false);
            return;
        }
        skinObject.SetActive(true);
        if (skinObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
