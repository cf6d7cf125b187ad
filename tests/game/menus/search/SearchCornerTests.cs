/*
 * Measures the frames, key glyphs and pictures of the corner in canvas units and compares their
 * edges. OpenMuseum has to come first, followed by 60 frames so that the layout is at rest before
 * it is measured. One test checks the spacing with keyboard and with pad glyphs, the other that
 * hiding the keys shrinks the frames without moving the pictures.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;
using static Lamplight.Tests.CanvasRects;

namespace Lamplight.Tests;

/// <summary>The eye, the pouch and the item held at the upper right of the search screen, in a place of the game.</summary>
public sealed class SearchCornerTests : KeyedPlaceTest
{
    // The frames' sliced border.
    private const float Border = 3f;

    private static readonly string[] Buttons = ["Eye", "Pouch"];

    private void OpenMuseum() => Open("Scenes/MuseumScene", "FromLibrary", STORY_BEEN_ARTMUSEUM, STORY_TUTORIAL_ITEM);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_key_stands_inside_its_frame_and_the_frames_stand_apart(bool pad)
    {
        OpenMuseum();
        // A press on the pad, not only plugging it in, precedes the measuring, so the glyphs are
        // those for the device last used.
        if (pad)
            Host.Input.Tap(Host.Input.PlugPad(), PadButton.DPadLeft);
        RunFrames(60);

        var eye = Frame("MemoryScreen", "Eye");
        var pouch = Frame("ItemScreen", "Pouch");
        var held = Frame("ItemScreen", "Current");
        foreach (var (name, frame) in new[] { ("Eye", eye), ("Pouch", pouch) })
        {
            var key = Glyph(name);
            // An empty glyph would pass the checks of its edges too easily, so its width is
            // checked first.
            Assert.True(key.Width > 0f, $"The {name} shows no key.");
            Assert.True(key.X >= frame.X + Border && key.XMax <= frame.XMax - Border,
                $"The {name}'s key spans {key.X}..{key.XMax}, its frame's inside {frame.X + Border}..{frame.XMax - Border}.");
            Assert.False(Meet(key, Picture(name)), $"The {name}'s key lies over its picture.");
        }
        // From left to right the order is item held, pouch, eye, with a gap between neighbours;
        // edges that touch fail.
        Assert.True(pouch.XMax < eye.X, $"The pouch ends at {pouch.XMax}, past the eye's start at {eye.X}.");
        Assert.True(held.XMax < pouch.X, $"The item held ends at {held.XMax}, past the pouch's start at {pouch.X}.");
    }

    [Fact]
    public void While_a_lesson_hides_the_keys_each_frame_closes_on_its_picture_which_stays_put_when_they_return()
    {
        OpenMuseum();
        RunFrames(60);
        var shown = Buttons.Select(b => (Frame: Frame(FrameParent(b), b), Picture: Picture(b))).ToArray();

        // A lesson that asks for neither button fades both keys out.
        const string step = "a step of no button";
        // The command set names a step that neither button answers, and it stays pending until
        // SpecifyCommand below completes it.
        InputReceptor.Instance!.AddRequestCommand(new RequestCommandSet(step));
        RunFrames(90);
        for (var i = 0; i < Buttons.Length; i++)
        {
            var frame = Frame(FrameParent(Buttons[i]), Buttons[i]);
            var picture = Picture(Buttons[i]);
            Assert.Equal(shown[i].Picture, picture);
            // Without its key a frame is the picture plus the border on both sides: a picture at
            // 100..130 needs a frame at 97..133.
            Assert.Equal((picture.X - Border, picture.XMax + Border), (frame.X, frame.XMax));
        }

        InputReceptor.Instance.SpecifyCommand(step);
        RunFrames(90);
        // The tuples compare exactly, so frames and pictures must return to the very rectangles
        // measured before the lesson.
        for (var i = 0; i < Buttons.Length; i++)
            Assert.Equal(shown[i], (Frame(FrameParent(Buttons[i]), Buttons[i]), Picture(Buttons[i])));
    }

    private static string FrameParent(string button) => button == "Eye" ? "MemoryScreen" : "ItemScreen";

    private static Rect Frame(string screen, string name) => OnCanvas(Child(screen, name));

    private static Rect Glyph(string frame) => OnCanvas(Child(frame, "Glyph").Transform.Find("Main")!.SceneObject);

    private static Rect Picture(string frame) => OnCanvas(Child(frame, "Icon"));
}
