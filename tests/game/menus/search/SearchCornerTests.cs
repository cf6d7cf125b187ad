using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The eye, the pouch and the item held at the upper right of the search screen, in a place of the game.</summary>
public sealed class SearchCornerTests : KeyedPlaceTest
{
    // The frames' sliced border.
    private const float Border = 3f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_key_stands_inside_its_frame_and_the_frames_stand_apart(bool pad)
    {
        Open("Scenes/MuseumScene", "FromLibrary", STORY_BEEN_ARTMUSEUM, STORY_TUTORIAL_ITEM);
        if (pad)
            Host.Input.Tap(Host.Input.PlugPad(), PadButton.DPadLeft);
        RunFrames(60);

        var eye = Frame("MemoryScreen", "Eye");
        var pouch = Frame("ItemScreen", "Pouch");
        var held = Frame("ItemScreen", "Current");
        foreach (var (name, frame) in new[] { ("Eye", eye), ("Pouch", pouch) })
        {
            var key = Glyph(name);
            Assert.True(key.Width > 0f, $"The {name} shows no key.");
            Assert.True(key.X >= frame.X + Border && key.XMax <= frame.XMax - Border,
                $"The {name}'s key spans {key.X}..{key.XMax}, its frame's inside {frame.X + Border}..{frame.XMax - Border}.");
        }
        Assert.True(pouch.XMax < eye.X, $"The pouch ends at {pouch.XMax}, past the eye's start at {eye.X}.");
        Assert.True(held.XMax < pouch.X, $"The item held ends at {held.XMax}, past the pouch's start at {pouch.X}.");
    }

    /// <summary>An object's rectangle on its canvas.</summary>
    private static Rect OnCanvas(SceneObject obj)
    {
        var rect = RectTransform.Of(obj);
        var min = Vector2.Transform(rect.Rect.Min, rect.LocalToCanvas);
        var max = Vector2.Transform(rect.Rect.Max, rect.LocalToCanvas);
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static Rect Frame(string screen, string name) => OnCanvas(Child(screen, name));

    private static Rect Glyph(string frame) => OnCanvas(Child(frame, "Glyph").Transform.Find("Main")!.SceneObject);

    /// <summary>The first object of the name under a parent of the other name.</summary>
    private static SceneObject Child(string parent, string name)
    {
        var all = new List<Transform>();
        Scenes.FindAll(all, includeInactive: true);
        return all.First(t => t.SceneObject.Name == name && t.Parent?.SceneObject.Name == parent)
            .SceneObject;
    }
}
