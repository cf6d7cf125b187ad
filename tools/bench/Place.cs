using Lamplight.Tests;

namespace Lamplight.Bench;

/// <summary>A shipped place, entered at a point on its own ground as a scene change enters it.</summary>
public sealed record Place(string Scene, string StartPoint)
{
    public string Name => Scene[(Scene.IndexOf('/') + 1)..];

    public static readonly Place[] Shipped =
    [
        new("Scenes/SchoolroadScene", "Nowhere"),
        new("Scenes/NightRoadScene", "FromSchoolroad"),
        new("Scenes/ApartmentScene", "Nowhere"),
        new("Scenes/HalRoomScene", "Nowhere"),
        new("Scenes/LobbyScene", "Nowhere"),
        new("Scenes/StationScene", "Nowhere"),
        new("Scenes/AlleyScene", "FromStation"),
        new("Scenes/WaterPipeScene", "FromAlley"),
        new("Scenes/LibraryScene", "FromWaterPipe"),
        new("Scenes/MuseumScene", "FromLibrary"),
        new("Scenes/SchoolScene", "FromMuseum"),
        new("Scenes/PhantomStationScene", "FromSchool"),
        new("Scenes/BridgeScene", "FromPhantomStation"),
    ];

    public static Place Named(string name) => Array.Find(Shipped, p => p.Name == name)
        ?? throw new ArgumentException($"No shipped place is called {name}.");

    /// <summary>The place whose scene file is the largest.</summary>
    public static Place Largest(string contentFolder)
    {
        var largest = Shipped[0];
        foreach (var place in Shipped)
        {
            if (SceneBytes(contentFolder, place) > SceneBytes(contentFolder, largest))
                largest = place;
        }
        return largest;
    }

    /// <summary>What is awake in the open place's own scene: its active objects, and the sprites and colliders on them.</summary>
    public static (int Objects, int Sprites, int Colliders) Awake()
    {
        var (objects, sprites, colliders) = (new List<Transform>(), new List<SpriteRenderer>(), new List<Collider2D>());
        var scene = Scenes.ActiveScene;
        for (var i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            root.GetComponentsInChildren(objects);
            root.GetComponentsInChildren(sprites);
            root.GetComponentsInChildren(colliders);
        }
        return (objects.Count, sprites.Count, colliders.Count);
    }

    private static long SceneBytes(string contentFolder, Place place) =>
        new FileInfo(Path.Combine(contentFolder, "scenes", place.Name + ".yaml")).Length;
}

/// <summary>The game on the headless host with a place open, as the place tests open one.</summary>
public sealed class HeadlessPlace : PlaceTest
{
    public HeadlessHost Machine => Host;

    public void Enter(Place place) => Open(place.Scene, place.StartPoint);

    public void Frame() => Host.RunFrames(1);

    /// <summary>Puts a key down or lets it go, as the keyboard reports it before the next frame.</summary>
    public void Hold(Key key, bool down)
    {
        if (down)
            Host.Input.Press(key);
        else
            Host.Input.Release(key);
    }
}
