namespace Engine.Physics;

/// <summary>Trigger callbacks (either collider is a trigger), delivered after the physics step.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
