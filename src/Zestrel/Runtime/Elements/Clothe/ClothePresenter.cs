using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>
/// A clothe element. It is put on when it touches a body place of its kind while the player is dragging a clothe of
/// that kind; worn, it hangs from the body without a body of its own, and trousers and vests paint their parts onto
/// the related places.
/// </summary>
public sealed class ClothePresenter : ItemElementPresenter<ClotheModel, ClotheView, ClothePresenter>
{
    private readonly IHeldObjectInput inputManager;

    public ClothePresenter(ClotheModel model, ObjectPoolManager objectPoolManager, IHeldObjectInput inputManager) : base(model, objectPoolManager)
    {
        this.inputManager = inputManager ?? throw new ArgumentNullException(nameof(inputManager));
    }

    /// <summary>Set once the clothe was put on; it stays set.</summary>
    public bool isWearing { get; private set; }

    /// <summary>The place it was last put on.</summary>
    public BodyPath? currentBodyPath { get; private set; }

    protected override IGEItemRecord Row => Model.Record;

    protected override Vector3 SpawnPosition => Model.Location;

    protected override void OnViewLinked(ClotheView view)
    {
        view.OnCollisionEvent = OnClotheCollision;
        view.OnWearEvent = Wear;
    }

    private void OnClotheCollision(Collision2D collision)
    {
        if (View is not { IsDestroyed: false } view) return;
        Wear(BodyPath.Of(collision.SceneObject, view.bodyPathType), view.SceneObject);
    }

    /// <summary>Puts <paramref name="viewObject"/> (the clothe, or one boot of a pair) on <paramref name="bodyPath"/> when the drag allows it.</summary>
    public void Wear(BodyPath? bodyPath, SceneObject viewObject)
    {
        var view = View;
        if (view is null || bodyPath is null || bodyPath.bodyPathType != view.bodyPathType) return;
        if (viewObject is null || viewObject.GetComponent<Collider2D>() is not { } collider) return;
        if (inputManager.tempSelectedObject is not { IsDestroyed: false } held) return;
        // Any clothe of the same kind being dragged will do: a lying clothe touched by the body goes on too.
        if (held.GetComponentInParent<ClotheView>() is null) return;
        if (held.GetComponent<ClotheView>() is not { } heldClothe || viewObject.GetComponent<ClotheView>() is not { } worn
            || heldClothe.bodyPathType != worn.bodyPathType) return;

        currentBodyPath = bodyPath;
        // The same clothe meeting its own place again (a pair's second contact in one step) must not destroy itself.
        if (bodyPath.currentClothe is { IsDestroyed: false } old && !ReferenceEquals(old, view)) TakeOff(bodyPath, old, view.bodyPathType);

        viewObject.Transform.SetParent((bodyPath.targetObject ?? bodyPath.SceneObject).Transform, false);
        viewObject.Transform.LocalPosition = Vector3.Zero;
        viewObject.Transform.LocalScale = Vector3.One;
        viewObject.Transform.LocalRotation = Quaternion.Identity;
        if (viewObject.GetComponent<Rigidbody2D>() is { } body)
        {
            // Out of the simulation at once: the removal itself waits for the end of the frame.
            body.Simulated = false;
            SceneObject.Destroy(body);
        }
        collider.Enabled = false;
        bodyPath.currentClothe = view;

        switch (view.bodyPathType)
        {
            case BodyPathType.Leg:
                view.SceneObject.SetActive(false);
                if (view is TrousersView trousers) Paint(bodyPath, trousers.part);
                break;
            case BodyPathType.Body:
                if (view is VestView vest) Paint(bodyPath, vest.part);
                break;
        }
        isWearing = true;
    }

    /// <summary>Clears what this clothe painted, unless another clothe has taken its place since.</summary>
    public void ResetSkin()
    {
        if (currentBodyPath is not { IsDestroyed: false } place) return;
        // The old clothe's destruction runs at the end of the frame in which a new one replaced it: the new paint stays.
        if (place.currentClothe is { IsDestroyed: false } owner && !ReferenceEquals(owner, View)) return;
        ClearSkins(place);
    }

    private static void TakeOff(BodyPath place, BaseElementView old, BodyPathType kind)
    {
        (old.Presenter as ClothePresenter)?.Dispose();
        if (kind != BodyPathType.Foot) ClearSkins(place);
        SceneObject.Destroy(old.SceneObject);
    }

    private static void ClearSkins(BodyPath place)
    {
        foreach (var related in place.listRelatedBodyPath) related?.UpdateSkinObject(null);
        place.UpdateSkinObject(null);
    }

    private static void Paint(BodyPath place, IReadOnlyList<Sprite> parts)
    {
        var count = Math.Min(parts.Count, place.listRelatedBodyPath.Count);
        for (var i = 0; i < count; i++) place.listRelatedBodyPath[i]?.UpdateSkinObject(parts[i]);
    }
}
