/*
 * Tests how SearchAreaScript chooses one searchable object within Hal's reach, and how the icon
 * and the markers show that choice. The constructor hangs a trigger box under Hal, wires the icon
 * and switches input to the SEARCH pattern, without which nothing is chosen. Searchable places an
 * object at an offset from Hal and lets frames run so that the area can take it in. Tests then
 * read currentFocusObject, after more frames or after calling SetNearestObject directly.
 */
using Lamplight.Game;
using States = Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class SearchTargetingTests : PlayTest
{
    private readonly SearchAreaScript area;
    private readonly UIImage icon;
    private readonly CanvasGroup fade;

    public SearchTargetingTests()
    {
        var reach = new SceneObject("SearchArea");
        // Keeping the local position centres the box on Hal and lets it move with him, so its
        // width of 240 reaches 120 to each side.
        reach.Transform.SetParent(Hal.Transform, worldPositionStays: false);
        var box = reach.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(240f, 120f), true);
        area = reach.AddComponent<SearchAreaScript>();
        var iconObject = new SceneObject("SearchIcon");
        icon = iconObject.AddComponent<UIImage>();
        fade = iconObject.AddComponent<CanvasGroup>();
        // Starts invisible, so an alpha of 1 later on can only come from the icon fading in.
        fade.Alpha = 0f;
        (area.searchIcon, area.canvasGroup) = (icon, fade);
        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        RunFrames(2);
    }

    /// <summary>
    /// The offset dx is counted from Hal and the marker sits 40 above the object. With settle at 0
    /// no frame runs here, which leaves the moment of choosing for the test to watch.
    /// </summary>
    private NCDioramaScriptlet Searchable(string name, float dx, string group = "", int settle = 3)
    {
        var obj = Put(name, HalAt + new Vector2(dx, 0f));
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(16f, 48f);
        var diorama = obj.AddComponent<NCDioramaScriptlet>();
        (diorama.markerOffset, diorama.searchGroup) = (new Vector2(0f, 40f), group);
        diorama.actionList.Add(Script(Put(name + "Look", Vector2.Zero)));
        RunFrames(settle);
        return diorama;
    }

    [Fact]
    public void The_nearest_searchable_object_is_chosen_and_the_icon_glides_from_hal_to_its_marker()
    {
        var pole = Searchable("Pole", 60f, settle: 0);
        var path = new List<float>();
        RunUntil(() => area.currentFocusObject == pole, "the pole to be chosen");
        // At the moment of choice the icon has to be between Hal and a point 1 short of the
        // marker, which shows that it sets out from him.
        Assert.InRange(icon.Transform.Position.X, HalAt.X, pole.GetMarkerPosition().X - 1f);
        for (var i = 0; i < 20; i++)
        {
            RunFrames(1);
            path.Add(icon.Transform.Position.X);
        }

        Assert.True(path[0] < pole.GetMarkerPosition().X, "the icon glides");
        // Each position is paired with the next; equal ones pass, because the icon rests once it
        // has arrived.
        Assert.True(path.Zip(path.Skip(1)).All(p => p.Second >= p.First), "the icon glides one way");
        Assert.Equal(pole.GetMarkerPosition(), icon.Transform.Position.AsVector2());
        Assert.Equal(1f, fade.Alpha, 0.01f);
        // The marker is 60 across and 40 up from Hal, about 72.1 away, so its alpha is about (128
        // - 72.1) / 128 = 0.44. It would reach 0 at a distance of 128.
        var distance = Vector2.Distance(HalAt, pole.GetMarkerPosition());
        Assert.Equal((128f - distance) / 128f, pole.marker!.renderer!.Color.A, 0.01f);
    }

    // Hal faces right, left or nowhere; the marker lies that far from him.
    [Theory]
    [InlineData(States.HAL_RIGHT_IDLE, -12f, true)]
    [InlineData(States.HAL_RIGHT_WALK, -12.1f, false)]
    [InlineData(States.HAL_LEFT_WALK, 12f, true)]
    [InlineData(States.HAL_LEFT_IDLE, 12.1f, false)]
    [InlineData(States.HAL_FRONT_IDLE, -100f, true)]
    public void A_marker_may_lie_only_a_little_behind_the_way_hal_faces(States facing, float dx, bool chosen)
    {
        var pole = Searchable("Pole", 0f);
        var marker = pole.marker!.Transform;
        // Only the marker moves; the object's box stays on Hal, so the outcome rests on where the
        // marker lies and not on leaving the area.
        marker.Position = new Vector3(HalAt.X + dx, marker.Position.Y, 0f);
        Hal.currentState = facing;

        // Called directly, with no frame in between that could change the facing just set. Facing
        // right, -12 is accepted and -12.1 is not; facing left mirrors this, and facing front has
        // no behind, so -100 passes.
        area.SetNearestObject();

        Assert.Equal(chosen, area.currentFocusObject == pole);
    }

    [Fact]
    public void Of_two_at_the_same_distance_the_one_that_came_first_stays_chosen()
    {
        // Both markers are 50 away, 30 across and 40 up, so only the order in searchList can
        // decide. Facing front keeps either from counting as behind.
        var pole = Searchable("Pole", 30f);
        var post = Searchable("Post", -30f);
        Hal.currentState = States.HAL_FRONT_IDLE;

        area.SetNearestObject();

        Assert.Equal([pole, post], area.searchList);
        Assert.Same(pole, area.currentFocusObject);
    }

    [Fact]
    public void An_object_of_another_search_group_is_never_chosen_nor_its_marker_shown()
    {
        // The shelf's marker is nearer, about 41 against 64 for the pole's, so it would win if the
        // group were ignored.
        var shelf = Searchable("Shelf", 10f, "upstairs");
        var pole = Searchable("Pole", 50f);

        Assert.Same(pole, area.currentFocusObject);
        Assert.Equal(0f, shelf.marker!.renderer!.Color.A);
        Assert.True(pole.marker!.renderer!.Color.A > 0f);
    }

    [Fact]
    public void A_hidden_object_can_be_chosen_but_the_icon_fades_out_while_it_is()
    {
        var box = Searchable("Box", 40f);
        box.hideFlag = SaveIDWithBoolValue.STORY_MARBLE_FOUND;
        // The box was in reach before it was hidden; clearing the choice makes the test prove that
        // it is chosen again while hidden.
        area.currentFocusObject = null;
        RunFrames(30);

        Assert.Same(box, area.currentFocusObject);
        Assert.Equal(0f, fade.Alpha, 0.01f);
    }

    [Fact]
    public void Leaving_free_exploring_drops_the_choice_at_once_and_fades_the_icon_out()
    {
        Searchable("Pole", 40f);
        RunFrames(30);
        Assert.Equal(1f, fade.Alpha, 0.01f);

        Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
        // One frame is enough to lose the choice but not to finish the fade, hence an alpha
        // strictly between the two ends.
        RunFrames(1);
        Assert.Null(area.currentFocusObject);
        Assert.InRange(fade.Alpha, 0.01f, 0.99f);
        RunFrames(30);
        Assert.Equal(0f, fade.Alpha, 0.01f);
    }

    [Fact]
    public void Ok_sends_the_search_only_while_exploring_with_a_choice()
    {
        var heard = new List<InputRequestID>();
        var listener = new Heard(heard);
        Receptor.AddVoidHandler(InputRequestID.SEARCH, listener);

        // The first OK comes with nothing to choose, the second with a pole in reach but the wrong
        // pattern; neither may reach the listener.
        area.Request(InputRequestID.OK, false);
        Searchable("Pole", 40f);
        Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
        area.Request(InputRequestID.OK, false);
        Assert.Empty(heard);

        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        // The area needs a frame under the restored pattern to choose the pole again.
        RunFrames(1);
        area.Request(InputRequestID.OK, false);
        Assert.Equal([InputRequestID.SEARCH], heard);
    }

    [Theory]
    [InlineData(RequestLockPatternID.SEARCH)]
    [InlineData(RequestLockPatternID.TEXTBOX)]
    public void Choosing_and_fading_the_markers_makes_no_garbage(RequestLockPatternID pattern)
    {
        var pole = Searchable("Pole", 40f);
        var post = Searchable("Post", -60f);
        Receptor.ChangeLockPattern(pattern);
        // Lets the choice and the fades settle, so that only the steady state is measured.
        RunFrames(30);

        var allocated = Allocations.Steady(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                // The updates are called by hand to keep the rest of a frame's work out of the
                // count.
                area.FCFixedUpdate();
                pole.marker!.FCUpdate();
                post.marker!.FCUpdate();
            }
        });

        Assert.Equal(0, allocated);
    }

    private sealed class Heard(List<InputRequestID> heard) : IVoidRequestHandler
    {
        public void Request(InputRequestID requestKey, bool isLoop) => heard.Add(requestKey);
    }
}
