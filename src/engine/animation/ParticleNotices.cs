/*
 * Holds emitters that touched something until Send, so listeners run outside the particles'
 * movement. An emitter's noticesQueued flag mirrors its place in the touched list, and the two
 * must change together. Send reduces each emitter's touches to distinct colliders, and Tell passes
 * each pair to the components on both sides through Guard.
 */
namespace Lamplight.Engine;

/// <summary>
/// Tells of particles touching colliders once every emitter has moved: the emitter's object hears of each
/// collider once, and the collider's object (and its body's, if another) of each emitter once.
/// </summary>
internal static class ParticleNotices
{
    private static readonly List<ParticleEmitter> touched = [];

    /// <summary>Keeps the emitter's touches for telling, once however often it moved since the last telling.</summary>
    public static void Queue(ParticleEmitter emitter)
    {
        if (emitter.noticesQueued)
            return;
        emitter.noticesQueued = true;
        touched.Add(emitter);
    }

    public static void Send()
    {
        for (var i = 0; i < touched.Count; i++)
        {
            var emitter = touched[i];
            // Lowered before telling, so an emitter that a listener moves again can queue anew;
            // the loop rereads Count and reaches it in this same pass.
            emitter.noticesQueued = false;
            var records = emitter.Collisions;
            // This is the emitter's live list, which a listener can empty, for instance through
            // Simulate. Indexing with a fresh Count copes with that where foreach would throw.
            for (var r = 0; r < records.Count; r++)
            {
                var collider = records[r].Collider;
                // Checked for each record, because an earlier listener may have destroyed either
                // side.
                if (!emitter.destroyed && !collider.destroyed && IsFirst(records, r))
                    Tell(emitter, collider);
            }
        }
        touched.Clear();
    }

    /// <summary>
    /// For touches of A, B, A this is true at 0 and 1 and false at 2. It needs no set, but its cost
    /// grows with the square of the touches.
    /// </summary>
    private static bool IsFirst(List<ParticleCollision> records, int index)
    {
        var collider = records[index].Collider;
        for (var r = 0; r < index; r++)
        {
            if (records[r].Collider == collider)
                return false;
        }
        return true;
    }

    private static void Tell(ParticleEmitter emitter, Collider2D collider)
    {
        var components = emitter.SceneObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (Listens(c))
                Guard(c, static (c, collider, _) => c.OnHostParticleCollision(collider), collider, emitter);
        }
        TellHit(collider.SceneObject, collider, emitter);
        var body = collider.attachedBody;
        // A body on the collider's own object was already reached by the call above.
        if (body is not null && body.SceneObject != collider.SceneObject)
            TellHit(body.SceneObject, collider, emitter);
    }

    private static void TellHit(SceneObject target, Collider2D collider, ParticleEmitter emitter)
    {
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (Listens(c))
                Guard(c, static (c, _, emitter) => c.OnHostParticleHit(emitter), collider, emitter);
        }
    }

    private static bool Listens(Component c) => c.enableCalled && !c.destroyed;

    /// <summary>
    /// Static lambdas get all they need as parameters, so no closure is allocated. A listener that
    /// throws is logged and the next is still told.
    /// </summary>
    private static void Guard(Component c, Action<Component, Collider2D, ParticleEmitter> call, Collider2D collider, ParticleEmitter emitter)
    {
        try
        {
            call(c, collider, emitter);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    /// <summary>
    /// Forgets the waiting touches untold. A flag left raised would make Queue ignore that emitter
    /// from then on.
    /// </summary>
    public static void Reset()
    {
        foreach (var emitter in touched)
            emitter.noticesQueued = false;
        touched.Clear();
    }
}
