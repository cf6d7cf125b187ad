using nkast.Aether.Physics2D.Dynamics;

namespace Lamplight.Engine;

/// <summary>Copies the touching contacts out of the library after a step, merged per pair of colliders.</summary>
internal static class CollisionNotices
{
    public static void Collect(World library, ContactPairs pairs)
    {
        pairs.Begin();
        var head = library.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            var fixtureA = contact.FixtureA;
            var fixtureB = contact.FixtureB;
            if (fixtureA.IsSensor || fixtureB.IsSensor)
                continue;
            if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b)
                continue;
            var pair = pairs.Add(a, b);
            contact.GetWorldManifold(out var normal, out var points);
            // The library's normal points from its first fixture to its second; ours from B towards A.
            var towardsA = new Vector2(normal.X, normal.Y);
            if (pair.A == a)
                towardsA = -towardsA;
            var count = contact.Manifold.PointCount;
            for (var i = 0; i < count; i++)
                pair.Points.Add(new ContactPoint2D(PhysicsUnits.ToUnits(points[i]), towardsA));
        }
    }
}
