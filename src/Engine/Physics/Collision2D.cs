using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Physics;

/// <summary>A collision as one side sees it: <see cref="Collider"/> is the other side, <see cref="OtherCollider"/>
/// the receiver's own collider.</summary>
public sealed class Collision2D
{
    private ContactPoint2D _p0, _p1;

    /// <summary>The collider that was hit (the other side).</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>This side's velocity minus the other's, taken when the contact began (before the step solved it).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => _p0,
        1 when ContactCount > 1 => _p1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contact points."),
    };

    /// <summary>Copies the contact points into <paramref name="contacts"/>; returns how many there were.</summary>
    public int GetContacts(Span<ContactPoint2D> contacts)
    {
        var n = Math.Min(ContactCount, contacts.Length);
        if (n > 0) contacts[0] = _p0;
        if (n > 1) contacts[1] = _p1;
        return n;
    }

    public ContactPoint2D[] Contacts
    {
        get
        {
            var result = new ContactPoint2D[ContactCount];
            GetContacts(result);
            return result;
        }
    }

    internal void Set(Collider2D other, Collider2D self, Vector2 relativeVelocity, int count, ContactPoint2D p0, ContactPoint2D p1)
    {
        Collider = other;
        OtherCollider = self;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        _p0 = p0;
        _p1 = p1;
    }
}
