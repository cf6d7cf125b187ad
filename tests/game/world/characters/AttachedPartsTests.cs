/*
 * Checks three parts that act on or around Hal: a blow, a search light and an emote icon. Each
 * test builds its scene objects by hand next to where Hal stands, then counts frames to see an
 * effect start and end. Caught stands at the receiving end of the search light and shows through
 * its trigger whether the light set it off.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class AttachedPartsTests : HalTest
{
    [Fact]
    public void A_blow_knocks_Hal_back_and_takes_the_stick_for_half_a_second_then_gives_back_what_he_had()
    {
        Settle();
        var blow = new SceneObject("Gust");
        blow.Transform.Position = new Vector3(At.X + 40f, At.Y + 10f, 0f);
        blow.AddComponent<BoxCollider2D>().IsTrigger = true;
        blow.GetComponent<BoxCollider2D>()!.Size = new Vector2(8f, 40f);
        blow.AddComponent<BlowColliderScript>().power = new Vector2(-200f, 100f);
        // Freeze followed by Melt leaves Hal unblocked before the blow, and that is the state he
        // must get back.
        Hal.Freeze();
        Hal.Melt();
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.isInputBlocking, "the blow");
        var hit = At;
        RunFrames(5);
        Assert.True(At.X < hit.X, "The blow did not knock Hal back.");
        // With the 5 frames above this makes 29, one short of half a second at 60 frames a second.
        // The next 2 pass it.
        RunFrames(24);
        Assert.True(Hal.isInputBlocking);
        RunFrames(2);
        Assert.False(Hal.isInputBlocking);
    }

    [Theory]
    [InlineData(1f, "DEFAULT", true)]
    [InlineData(0.6f, "DEFAULT", false)]
    [InlineData(1f, "SECURITY_GUARD", false)]
    public void A_search_light_sets_off_its_event_every_step_it_sees_Hal_bright_and_out_of_disguise(float alpha, string cloth, bool seen)
    {
        Settle();
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(At.X, At.Y + 20f, 0f);
        lamp.AddComponent<SpriteRenderer>().Color = new Color(1f, 1f, 1f, alpha);
        var beam = new SceneObject("Beam");
        beam.Transform.SetParent(lamp.Transform, false);
        beam.AddComponent<BoxCollider2D>().IsTrigger = true;
        beam.GetComponent<BoxCollider2D>()!.Size = new Vector2(40f, 60f);
        var light = beam.AddComponent<SearchLightScript>();
        light.onLog = false;
        var caught = lamp.AddComponent<Caught>();
        light.enterEvent = caught;
        // The name is set directly, without ChangeCloth, so the light judges by currentCloth while
        // the coat's sprite stays on.
        Hal.currentCloth = cloth;
        RunFrames(3);
        // The light notes that Hal is inside in all three cases; dimness or disguise holds back
        // just the event.
        Assert.True(light.entered);
        Assert.Equal(seen, caught.trigger);

        // The step in which Hal leaves still sees him; the leaving is noticed after it.
        Hal.Transform.Position = new Vector3(At.X - 150f, At.Y, 0f);
        RunFrames(1);
        // The flag is cleared after the leaving step, so finding it true later would mean the
        // light had set the event off again.
        caught.trigger = false;
        RunFrames(2);
        Assert.False(light.entered);
        Assert.False(caught.trigger);
    }

    [Fact]
    public void An_emote_icon_hides_itself_after_its_time_and_starts_that_time_again_when_shown_anew()
    {
        var icon = new SceneObject("Exclaim");
        // The icon is inactive while the component is added, so its duration is set before it is
        // first shown.
        icon.SetActive(false);
        icon.AddComponent<EmoteIcon>().duration = 1f;
        icon.SetActive(true);
        RunFrames(45);
        icon.SetActive(false);
        icon.SetActive(true);
        // By now 90 frames have passed, 1.5 seconds, yet the icon is still up because the second
        // showing is just 45 frames old. Another 20 bring that to 65, past the 60 of its one
        // second.
        RunFrames(45);
        Assert.True(icon.ActiveSelf);
        RunFrames(20);
        Assert.False(icon.ActiveSelf);
    }

    /// <summary>An event that only remembers being set off.</summary>
    private sealed class Caught : AbstractSequense
    {
        public Caught() => autoRegisterSequenser = false;
    }
}
