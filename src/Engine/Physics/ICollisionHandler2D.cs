namespace Engine.Physics;

/// <summary>
/// Collision callbacks, delivered after the physics step to components on the collider's object and on its body's
/// object. Implement only the members you need; the world skips the stay call for types that do not override it.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Once per step while touching; the argument is reused, so do not keep it.</summary>
    void OnCollisionStay2D(Collision2D collision) { }

    void OnCollisionExit2D(Collision2D collision) { }
}
