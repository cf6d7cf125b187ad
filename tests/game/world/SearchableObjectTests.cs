/*
 * Tests when an NCDioramaScriptlet can be searched and when its marker shows. The constructor
 * loads a Stage with a pole whose scripts wait for a flag, a box with a hide flag and a crate that
 * has only an item script. Tests change flags in the store and mostly check the result at once,
 * without running a frame, because the object answers the flag change itself.
 */
using Lamplight.Game;
using Bools = Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class SearchableObjectTests : WorldTest
{
    public SearchableObjectTests()
    {
        DefineScene("Stage", b =>
        {
            var pole = b.Root("Pole");
            pole.Transform.Position = new Vector3(40f, 10f, 0f);
            // A leaning pole: its marker still stands straight above it.
            pole.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
            var diorama = pole.AddComponent<NCDioramaScriptlet>();
            diorama.markerOffset = new Vector2(0f, 30f);
            diorama.searchGroup = "upstairs";
            // Both scripts need the flag to be true, so the pole starts out unsearchable.
            diorama.actionList = [Script(b.Root("Look"), Bools.STORY_MEET195, true), Script(b.Root("Touch"), Bools.STORY_MEET195, true)];

            var box = b.Root("Box").AddComponent<NCDioramaScriptlet>();
            box.hideFlag = Bools.STORY_MARBLE_FOUND;
            // Script adds no condition when it is given no flag, so the box is searchable from the
            // start.
            box.actionList = [Script(b.Root("Open"))];

            var crate = b.Root("Crate").AddComponent<NCDioramaScriptlet>();
            crate.itemEvent = Script(b.Root("Pry"));
        });
        LoadAndStart("Stage");
    }

    private static NCDioramaScriptlet Pole => Find<NCDioramaScriptlet>("Pole");
    private static NCDioramaScriptlet Box => Find<NCDioramaScriptlet>("Box");

    /// <summary>
    /// ActiveSelf asks about the marker's own switch, whatever the state of its parents.
    /// </summary>
    private static bool MarkerShown(NCDioramaScriptlet diorama) => diorama.marker!.SceneObject.ActiveSelf;

    [Fact]
    public void A_searchable_object_tags_itself_and_puts_its_marker_over_itself_in_its_group()
    {
        Assert.Equal(NCDioramaScriptlet.SEARCHABLE_TAG, Pole.Tag);
        Assert.Same(Pole.Transform, Pole.marker!.Transform.Parent);
        // The pole at (40, 10) plus the offset (0, 30) gives (40, 40). Had the offset leaned with
        // the pole, x would be about 31.
        Assert.Equal(new Vector2(40f, 40f), Pole.GetMarkerPosition());
        Assert.Equal(Quaternion.Identity, Pole.marker.Transform.Rotation);
        Assert.Equal("upstairs", Pole.marker.searchGroup);
    }

    [Fact]
    public void The_marker_shows_on_the_flag_change_that_lets_a_script_run()
    {
        Assert.False(Pole.isSearch);
        Assert.False(MarkerShown(Pole));

        Flags.setBoolValue(Bools.STORY_MEET195, true);

        Assert.True(Pole.isSearch);
        Assert.True(MarkerShown(Pole));
    }

    [Fact]
    public void A_hidden_object_can_be_searched_but_shows_its_marker_only_once_found()
    {
        Assert.True(Box.isHide());
        Assert.True(Box.isSearch);
        Assert.False(MarkerShown(Box));

        // Show records the find by setting the object's hideFlag, and isHide reads false from then
        // on.
        Box.Show();

        Assert.True(Flags.getBoolValue(Bools.STORY_MARBLE_FOUND));
        Assert.False(Box.isHide());
        Assert.True(MarkerShown(Box));
    }

    [Fact]
    public void A_killed_object_stays_unsearchable_and_reports_its_marker_at_the_origin()
    {
        // Shown first, so that the marker is up and the kill has something to take down. The flag
        // change afterwards must not bring it back.
        Box.Show();
        Box.KillDiorama();
        Flags.setBoolValue(Bools.STORY_MEET195, true);

        Assert.False(Box.isSearch);
        Assert.False(MarkerShown(Box));
        Assert.Equal(Vector2.Zero, Box.GetMarkerPosition());
    }

    [Fact]
    public void An_object_whose_tag_a_proxy_took_keeps_what_it_showed()
    {
        var proxy = new SceneObject("Ledge").AddComponent<NCSearchAreaScriptlet>();
        // Set before the frame runs, since the proxy takes over the tag in that frame.
        proxy.dioramaObject = Pole;
        RunFrames(1);

        Assert.Equal(SceneObject.Untagged, Pole.Tag);
        Assert.Equal(NCDioramaScriptlet.SEARCHABLE_TAG, proxy.Tag);
        Assert.Same(Pole, proxy.GetDioramaObject());

        // This flag would make the pole searchable if it still held its tag.
        Flags.setBoolValue(Bools.STORY_MEET195, true);
        Assert.False(Pole.isSearch);
        Assert.False(MarkerShown(Pole));
    }

    [Fact]
    public void An_item_script_alone_never_makes_an_object_searchable()
    {
        var crate = Find<NCDioramaScriptlet>("Crate");

        // The item script itself would pass, so it is not a failed condition that keeps the crate
        // unsearchable.
        Assert.True(crate.itemEvent!.CheckAllFlag());
        Assert.False(crate.isSearch);
        Assert.False(MarkerShown(crate));
    }

    [Fact]
    public void A_destroyed_object_stops_listening_to_the_flags()
    {
        // The reference is taken before the destruction, because the property looks the pole up by
        // name each time. The flag set below would turn isSearch true if the pole still listened.
        var pole = Pole;
        EngineObject.Destroy(pole.SceneObject);
        RunFrames(1);

        Flags.setBoolValue(Bools.STORY_MEET195, true);

        Assert.False(pole.isSearch);
    }
}
