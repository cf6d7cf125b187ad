/*
 * Collect asks the library's tree what lies near each child of each trigger, and Report tests
 * those candidates exactly before it adds a pair. The fields carry the current trigger, child and
 * pose from Collect to Report, so one pass must end before another begins. Poses come from the
 * library, not the transforms.
 */
using nkast.Aether.Physics2D.Dynamics;
using LibTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Lamplight.Engine;

/// <summary>
/// Finds what overlaps each trigger after a step by our own pass over the library's tree, since the
/// library's sensors miss pairs without a dynamic body.
/// </summary>
internal sealed class TriggerNotices
{
    private readonly PhysicsWorld world;
    /// <summary>
    /// Made once in the constructor, so the queries allocate no delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate report;
    private ContactPairs pairs = null!;
    private Collider2D trigger = null!;
    private int triggerChild;
    private LibTransform triggerPose;

    public TriggerNotices(PhysicsWorld world)
    {
        this.world = world;
        report = Report;
    }

    public void Collect(ContactPairs into)
    {
        pairs = into;
        pairs.Begin();
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // A trigger still waiting for its fixture is left to a later step.
            if (!collider.IsTrigger || collider.fixture is null)
                continue;
            trigger = collider;
            collider.libraryBody!.GetTransform(out triggerPose);
            var shape = collider.fixture.Shape;
            for (var child = 0; child < collider.proxies.Length; child++)
            {
                triggerChild = child;
                shape.ComputeAABB(out var box, ref triggerPose, child);
                world.Library.QueryAABB(report, ref box);
            }
        }
        trigger = null!;
    }

    private bool Report(Fixture fixture)
    {
        // Returning true keeps the query going; false would end it at this fixture.
        if (fixture.Tag is not Collider2D other || other == trigger || fixture.Body == trigger.libraryBody)
            return true;
        // The tree can report a chain once for each segment, and each child of the trigger queries
        // again, so a pair already found is skipped before the costly test.
        if (!PhysicsLayers.GetCollision(trigger.layer, other.layer) || pairs.Contains(trigger, other))
            return true;
        fixture.Body.GetTransform(out var otherPose);
        for (var child = 0; child < other.proxies.Length; child++)
        {
            if (ShapeCasts.Overlap(trigger, triggerChild, triggerPose, other, child, otherPose))
            {
                pairs.Add(trigger, other);
                break;
            }
        }
        return true;
    }
}
