using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Going back and forth between two places leaves nothing of them behind: objects, device textures and the heap stay level.</summary>
public sealed class SceneChangeLeftoverTests : PlaceTest
{
    private const int Rounds = 4;

    // The collector's own slack between two rounds is some tens of kilobytes; a place left behind is megabytes.
    private const long HeapSlack = 1 << 20;

    private static readonly (string Scene, string StartPoint)[] Turns =
    [
        ("Scenes/LibraryScene", "FromWaterPipe"),
        ("Scenes/MuseumScene", "FromLibrary"),
    ];

    [Fact]
    public void Every_round_between_the_library_and_the_museum_ends_with_as_much_as_the_first()
    {
        var (objects, textures, _) = Round();
        var (_, _, heap) = Round();
        for (var i = 2; i < Rounds; i++)
        {
            var round = Round();
            Assert.Equal((objects, textures), (round.Objects, round.Textures));
            Assert.InRange(round.Heap, 0, heap + HeapSlack);
        }
    }

    private (int Objects, int Textures, long Heap) Round()
    {
        foreach (var (scene, startPoint) in Turns)
            Open(scene, startPoint);
        var objects = new List<Transform>();
        Scenes.FindAll(objects, includeInactive: true);
        return (objects.Count, Host.Graphics.TextureCount, GC.GetTotalMemory(forceFullCollection: true));
    }
}
