/*
 * Tests FCStartSettingScriptlet, which sets an object up from the first of its flagSets that
 * passes, at the start and again on a reset. Begin keeps a delegate that writes the rules and then
 * loads Stage; the scene's builder calls it once the door and the Upstairs spot exist, so the
 * rules are in place before the scriptlet starts. Tests then read the door, or change flags and
 * call Driver.AllReset to have the rules judged again.
 */
using Lamplight.Game;
using static Lamplight.Game.FCStartSettingScriptlet;
using Bools = Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class StartStateTests : WorldTest
{
    private static readonly Color Tint = new(0.5f, 0.2f, 0.9f);
    private static readonly Color Dusk = new(0.3f, 0.3f, 0.6f, 0.8f);

    private StateRules? rules;

    public StartStateTests()
    {
        DefineScene("Stage", b =>
        {
            var door = b.Root("Door");
            var sprite = door.AddComponent<SpriteRenderer>();
            // Neither white nor one of the colours the rules use, so a colour left alone can be
            // told from one that was set.
            sprite.Color = Tint;
            var clip = new AnimationClip { Name = "swing", Length = 1f, Loop = true };
            var player = door.AddComponent<ClipPlayer>();
            player.States.Add(new ClipState { Name = "swing", Clip = clip });
            var dust = door.AddComponent<ParticleEmitter>();
            // Off, so particles seen later come from a rule and not from the emitter starting by
            // itself.
            dust.PlayOnStart = false;
            var start = door.AddComponent<FCStartSettingScriptlet>();
            (start.renderer, start.animation, start.particle, start.warmTime) = (sprite, player, dust, 1f);
            var spot = b.Root("Upstairs");
            spot.Transform.Position = new Vector3(120f, 64f, 2f);
            spot.Layer = 9;
            rules?.Invoke(start, spot.Transform);
        });
    }

    /// <summary>
    /// The spot is handed over because it exists only while the scene is built, and a rule may need
    /// it as its targetTransform.
    /// </summary>
    private delegate void StateRules(FCStartSettingScriptlet start, Transform spot);

    private static SceneObject Door => SceneObject.Find("Door")!;
    private static FCStartSettingScriptlet Start => Door.GetComponent<FCStartSettingScriptlet>()!;

    private void Begin(StateRules given)
    {
        // Must come before the load, which is when the builder reads it.
        rules = given;
        LoadAndStart("Stage");
    }

    /// <summary>
    /// Builds a rule with a single bool condition. It names no colour, so when it passes the sprite
    /// turns white.
    /// </summary>
    private static InternalFlagSet When(Bools flag, bool value, StartState state = StartState.NORMAL) => new()
    {
        boolKeys = [new BoolValueSet { key = flag, value = value }],
        startState = state,
    };

    [Fact]
    public void Without_rules_a_start_keeps_the_object_and_a_reset_brings_it_back()
    {
        Begin((_, _) => { });

        Assert.Equal(Tint, Door.GetComponent<SpriteRenderer>()!.Color);
        // Switched off by hand, so only the reset can have made it active again.
        Door.SetActive(false);
        Driver.AllReset();

        Assert.True(Door.ActiveSelf);
    }

    [Fact]
    public void The_first_passing_rule_gives_its_sprite_colour_clip_particles_place_and_layer()
    {
        var moved = new Sprite { Name = "open" };
        // The first rule fails because its flag is not set, or the door would be gone. The second
        // has no conditions and passes; the third would pass too, and its black must not appear.
        Begin((start, spot) => start.flagSets =
        [
            When(Bools.STORY_MEET195, true, StartState.DESTROY),
            new InternalFlagSet
            {
                targetSprite = moved, color = Dusk, animationName = "swing", playOnAwakeParticle = true,
                targetTransform = spot,
            },
            new InternalFlagSet { color = Color.Black },
        ]);

        var sprite = Door.GetComponent<SpriteRenderer>()!;
        Assert.Equal((moved, Dusk), (sprite.Sprite, sprite.Color));
        Assert.Equal("swing", Door.GetComponent<ClipPlayer>()!.CurrentState);
        var dust = Door.GetComponent<ParticleEmitter>()!;
        Assert.True(dust.IsEmitting && !dust.IsPaused && dust.ParticleCount > 0);
        // Both values are those of the Upstairs object: a targetTransform lends its layer as well
        // as its position.
        Assert.Equal((new Vector3(120f, 64f, 2f), 9), (Door.Transform.Position, Door.Layer));
    }

    [Fact]
    public void A_rule_without_a_colour_turns_the_sprite_white_and_a_destroyed_object_takes_its_colour_first()
    {
        FCStartSettingScriptlet? start = null;
        // The unset flag reads as false, so the rule passes at the start. The scriptlet is caught
        // here because the destroyed door can no longer be looked up by name.
        Begin((s, _) => (start, s.flagSets) = (s, [When(Bools.STORY_MEET195, false, StartState.DESTROY)]));

        Assert.False(start!.SceneObject.IsAlive);
        // White instead of Tint shows that the colour was applied although the same rule destroys
        // the object.
        Assert.Equal(Color.White, start.renderer!.Color);
    }

    [Fact]
    public void A_reset_hides_and_shows_the_object_again_as_the_flags_change()
    {
        Begin((start, _) => start.flagSets = [When(Bools.STORY_MEET195, true, StartState.PASSIVE)]);
        var door = Door;
        Assert.True(door.ActiveSelf);

        Flags.setBoolValue(Bools.STORY_MEET195, true);
        Driver.AllReset();
        Assert.False(door.ActiveSelf);

        Flags.setBoolValue(Bools.STORY_MEET195, false);
        // No rule passes now, and the reset shows the door again just as it does for an object
        // without rules.
        Driver.AllReset();
        Assert.True(door.ActiveSelf);
    }

    // A start state's number rules share the event branches' arithmetic: 3 subtracts, 1 divides, 0 adds.
    [Theory]
    [InlineData(-3, OPERATOR.DIVISION, 3, true)]
    [InlineData(3, OPERATOR.DIVISION, 3, false)]
    [InlineData(0, OPERATOR.SUBSTRACTION, 0, true)]
    [InlineData(4, OPERATOR.ADIDITION, 4, true)]
    public void Number_rules_compare_with_the_constant_worked_on_the_second_flag(int stored, OPERATOR oper, int value,
        bool holds)
    {
        Begin((_, _) => { });
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, stored);
        // The rule names no second flag, and the rows fit a value of 0 for it: DIVISION gives 0 -
        // 3 = -3, so a stored -3 holds and 3 does not, while ADIDITION gives 0 + 4 = 4. The rule
        // goes straight to CheckFlag and never enters flagSets.
        var rule = new InternalFlagSet
        {
            intKeys = [new IntValueSet { key = SaveIDWithIntValue.WATER_HEIGHT, oper = oper, value = value }],
            stringKeys = [new StringValueSet { key = SaveIDWithStringValue.CURRENT_CLOTH_NAME, value = "" }],
        };

        Assert.Equal(holds, Start.CheckFlag(rule));
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, "GUARD");
        // Once the string differs from the rule's, the rule fails even where the number matches:
        // both kinds of key have to hold.
        Assert.False(Start.CheckFlag(rule));
    }
}
