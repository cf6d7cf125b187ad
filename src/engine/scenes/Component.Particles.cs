namespace Lamplight.Engine;

// The notices of particles touching colliders, sent in the frame's animation update once every emitter has moved:
// to the components on the emitter's object, once for each collider touched, and to those on the collider's
// object (and its body's, when that is another object), once for each emitter.
public abstract partial class Component
{
    protected internal virtual void OnHostParticleCollision(Collider2D other) { }
    protected internal virtual void OnHostParticleHit(ParticleEmitter emitter) { }
}
