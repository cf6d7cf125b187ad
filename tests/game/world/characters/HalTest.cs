using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the game's night road from its own content, after the launch scene's base system: Hal on the road,
/// moved by the headless host's keys and pads as a player moves him.
/// </summary>
public abstract class HalTest : EngineTest
{
    protected const string NightRoad = Tests.NightRoad.Scene;

    // The night road: flat, 30 degrees up, flat on the hill, 30 degrees down, flat to the wall.
    protected static readonly Vector2[] Road =
        [new(-460f, -60f), new(-40f, -60f), new(40f, -13.812f), new(120f, -13.812f), new(200f, -60f), new(460f, -60f)];

    // The east wall's collider stands a little proud of its bricks, so Hal's coat stops short of them.
    protected const float WallFace = 296f;

    protected HalTest(string? dataFolder = null)
        : base(dataFolder)
    {
        Tests.NightRoad.Open(() => RunFrames(1));
        Assert.True(Hal.SceneObject.ActiveInHierarchy, "Hal was not brought onto the night road.");
    }

    protected static Hal Hal => Hal.Instance!;

    protected static Body2D Body => Hal.body2d!;

    protected static FootColliderScript Foot => Hal.footCollider!;

    protected static Vector2 At => Body.Position;

    /// <summary>The height of the road at x.</summary>
    protected static float RoadY(float x)
    {
        for (var i = 1; i < Road.Length; i++)
        {
            if (x <= Road[i].X)
                return float.Lerp(Road[i - 1].Y, Road[i].Y, (x - Road[i - 1].X) / (Road[i].X - Road[i - 1].X));
        }
        return Road[^1].Y;
    }

    /// <summary>Runs frames, one physics step each, until the condition holds; fails after the limit.</summary>
    protected void RunUntil(Func<bool> done, string what, int limit = 600)
    {
        for (var frame = 0; frame < limit && !done(); frame++)
            RunFrames(1);
        Assert.True(done(), $"Waited {limit} frames for {what}.");
    }

    /// <summary>Hal's position after each of the next frames.</summary>
    protected List<Vector2> Track(int frames)
    {
        var track = new List<Vector2>(frames);
        for (var i = 0; i < frames; i++)
        {
            RunFrames(1);
            track.Add(At);
        }
        return track;
    }

    /// <summary>Lets Hal stand where he is until he is grounded and his state has settled.</summary>
    protected void Settle() => RunUntil(() => Foot.isGround, "Hal to stand on the ground");
}
