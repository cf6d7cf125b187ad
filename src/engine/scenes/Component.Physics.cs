namespace Lamplight.Engine;

// The notices of the physics step, sent to every component on the objects of the two colliders (and of the
// body that carries a collider, when that is another object) after the step.
public abstract partial class Component
{
    protected internal virtual void OnHostCollisionEnter(Collision2D collision) { }
    protected internal virtual void OnHostCollisionStay(Collision2D collision) { }
    protected internal virtual void OnHostCollisionExit(Collision2D collision) { }
    protected internal virtual void OnHostTriggerEnter(Collider2D other) { }
    protected internal virtual void OnHostTriggerStay(Collider2D other) { }
    protected internal virtual void OnHostTriggerExit(Collider2D other) { }
}
