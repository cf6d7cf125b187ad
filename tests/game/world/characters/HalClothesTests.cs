/*
 * Checks how Hal changes outfit, fades and answers whistles. Each outfit is a child object with
 * its own controller and sprite renderer, and ChangeCloth activates one, points Hal at its parts
 * and records the name in the flags. Fades and colour changes then work on the current renderer
 * over a number of frames. Whistles come in through StateReceptor, whoever sends them.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class HalClothesTests : HalTest
{
    private const string Guard = "SECURITY_GUARD";

    /// <summary>
    /// The lookup must find inactive children too, since the outfit not worn is switched off.
    /// </summary>
    private static SceneObject Outfit(string name) => Hal.SceneObject.Transform.Find(name)!.SceneObject;

    [Fact]
    public void The_guard_s_uniform_replaces_the_coat_and_Hal_walks_in_it_two_units_a_step()
    {
        Settle();
        Hal.ChangeCloth(Guard);
        Assert.Equal(Guard, Hal.currentCloth);
        Assert.Equal(Guard, NoSceneSaveData.Instance!.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME));
        Assert.False(Outfit("Default").ActiveSelf);
        Assert.True(Outfit("Guard").ActiveSelf);
        Assert.Same(Outfit("Guard"), Hal.controller!.SceneObject);
        Assert.Same(Outfit("Guard").GetComponent<SpriteRenderer>(), Hal.spriteRenderer);

        // The new outfit's controller is the one whose states move Hal now.
        Assert.True(Hal.EnterAnimation("FRONT_IDLE"));
        Host.Input.Press(Key.Right);
        // The measuring starts once the walk state is on, so the frames before it don't count. Ten
        // steps of 2 units then make 20.
        RunUntil(() => Hal.currentState == HAL_RIGHT_WALK, "the right walk in uniform");
        var before = At.X;
        RunFrames(10);
        Assert.Equal(20f, At.X - before, 1e-3f);
        Assert.Equal("guard", Hal.spriteRenderer!.Sprite!.Texture!.Name);

        Hal.ChangeCloth(Hal.DefaultCloth);
        Assert.True(Outfit("Default").ActiveSelf);
        Assert.False(Outfit("Guard").ActiveSelf);
    }

    [Fact]
    public void An_outfit_that_no_set_has_is_refused_and_Hal_stays_dressed_and_seen()
    {
        // The error is announced before the call that logs it.
        ExpectError("Hal has no outfit named CLOWN");
        var controller = Hal.controller;
        Hal.ChangeCloth("CLOWN");
        Assert.Equal(Hal.DefaultCloth, Hal.currentCloth);
        Assert.Same(controller, Hal.controller);
        Assert.True(Outfit("Default").ActiveInHierarchy);
        Assert.Equal("", NoSceneSaveData.Instance!.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME));
    }

    [Fact]
    public void A_fade_takes_the_sprite_s_alpha_over_its_time_and_a_new_fade_replaces_the_old()
    {
        var sprite = Hal.spriteRenderer!;
        Hal.FadeOut(0.5f, null);
        RunFrames(15);
        Assert.InRange(sprite.Color.A, 0.01f, 0.99f);
        // After 15 frames the half-second fade out is half done and has 15 frames left. Forty more
        // outlast both fades, so an alpha of exactly 1 shows that the old one no longer writes to
        // the sprite.
        Hal.FadeIn(0.25f, new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f)));
        RunFrames(40);
        Assert.Equal(1f, sprite.Color.A);

        Hal.ChangeColor(new Color(0.5f, 0.25f, 1f, 0.75f), 0.2f, null);
        RunFrames(20);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 0.75f), sprite.Color);
        // ChangeAlpha hands back the colour with its alpha replaced and the other three channels
        // kept.
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 0f), Hal.ChangeAlpha(sprite.Color, 0f));
    }

    [Fact]
    public void Either_whistle_from_any_sender_sounds_on_Hal_s_source_and_only_the_call_closes_his_eyes()
    {
        Settle();
        var dog = new SceneObject("Dog");
        StateReceptor.Instance!.OnStateEnter(DOG_WHISTLE_START, dog);
        Assert.Equal(Hal.whistleStart, Hal.source!.Clip);
        RunUntil(() => Hal.currentState == HAL_CLOSE, "Hal to close his eyes", 30);

        // The whistle states themselves are never Hal's own.
        StateReceptor.Instance!.OnStateEnter(DOG_WHISTLE, dog);
        // The second whistle changes the clip, but the state stays at the closed eyes from the
        // first.
        Assert.Equal(Hal.whistleGo, Hal.source!.Clip);
        Assert.Equal(HAL_CLOSE, Hal.currentState);
    }
}
