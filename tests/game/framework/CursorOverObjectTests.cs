/*
 * Checks that SetupConfig sets the cursor when the pointer comes over its box and undoes it on
 * leaving, with a camera and a ColliderRaycaster in the scene and the mouse moved by hand between
 * frames.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class CursorOverObjectTests : EngineTest
{
    [Fact]
    public void The_setup_object_shows_its_cursor_while_the_pointer_is_over_its_collider_and_the_default_after()
    {
        var view = new SceneObject("SceneCamera");
        view.AddComponent<Camera>();
        view.AddComponent<ColliderRaycaster>();
        var arrow = new Texture(3, 2);
        var setup = new SceneObject("Setup");
        setup.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 40f);
        var config = setup.AddComponent<SetupConfig>();
        config.cursorTexture = arrow;
        config.hotSpot = new Vector2(0, 1);
        config.cursorMode = CursorMode.ForceSoftware;
        RunFrames(2);

        Host.Input.MoveMouse(new Vector2(640, 360));
        RunFrames(2);
        Assert.Same(arrow, Cursor.Picture);
        Assert.Equal((new Vector2(0, 1), CursorMode.ForceSoftware), (Cursor.HotSpot, Cursor.Mode));

        // This point misses the 40 by 40 box.
        Host.Input.MoveMouse(new Vector2(40, 40));
        RunFrames(2);
        Assert.Null(Cursor.Picture);
        // Leaving clears the picture and the hot spot, but the mode stays as it was set.
        Assert.Equal((Vector2.Zero, CursorMode.ForceSoftware), (Cursor.HotSpot, Cursor.Mode));
    }
}
