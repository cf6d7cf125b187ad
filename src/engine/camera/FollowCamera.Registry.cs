namespace Lamplight.Engine;

// The follow cameras, rails and parallax layers that are enabled. The last camera enabled is the main one; it
// alone follows, rides the rails and moves the layers.
public sealed partial class FollowCamera
{
    private static readonly List<FollowCamera> cameras = [];
    private static readonly List<CameraRail> rails = [];
    private static readonly List<ParallaxLayer> layers = [];

    public static FollowCamera? Main => cameras.Count > 0 ? cameras[^1] : null;

    /// <summary>The frame's follow, after the late-frame callbacks and before drawing, over the frame's physics steps.</summary>
    internal static void RunAll() => Main?.Follow(Time.FrameSteps);

    internal static void ResetAll()
    {
        cameras.Clear();
        rails.Clear();
        layers.Clear();
    }

    internal static void AddRail(CameraRail rail) => rails.Add(rail);

    internal static void RemoveRail(CameraRail rail) => rails.Remove(rail);

    internal static void AddLayer(ParallaxLayer layer) => layers.Add(layer);

    internal static void RemoveLayer(ParallaxLayer layer) => layers.Remove(layer);

    private static void AddCamera(FollowCamera camera) => cameras.Add(camera);

    private static void RemoveCamera(FollowCamera camera) => cameras.Remove(camera);

    /// <summary>The first enabled rail that has a live target, which the camera then keeps to.</summary>
    private static CameraRail? ActiveRail()
    {
        for (var i = 0; i < rails.Count; i++)
        {
            var rail = rails[i];
            rail.Targets.DropDead();
            if (rail.Targets.Count > 0)
                return rail;
        }
        return null;
    }
}
