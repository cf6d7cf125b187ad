/*
 * Checks the hooks behind the puzzles and staged scenes: the pipe order, the water level, the
 * hauled basket, and the fades, filters and levels of the later scenes. Each test puts the hook
 * component on Place, fills in its fields, calls its methods and reads the result from Flags, the
 * mixer, a material or a sprite. Saved values change at once with the call, while movement and
 * fades need frames, so the waits are a little longer than the effect. Find reaches components
 * that the tests did not create themselves.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class PuzzleHookTests : HookTest
{
    private static int Tank => Flags.getIntValue(SaveIDWithIntValue.WATER_TANK);

    // A tank mark whose two looks are states of its clip player.
    private ClipPlayer Mark(string name)
    {
        // The object's name is kept to one letter, because the pipe test matches it against the
        // letters expected to be lit. Both states must exist before Play can choose one.
        var mark = Put(name, HalAt).AddComponent<ClipPlayer>();
        foreach (var state in new[] { WaterPipe3ExternalMethods.OFF_NAME, WaterPipe3ExternalMethods.ON_NAME })
            mark.States.Add(new ClipState { Name = state, Clip = new AnimationClip { Length = 0.1f } });
        mark.Play(WaterPipe3ExternalMethods.OFF_NAME);
        return mark;
    }

    /// <summary>
    /// Each row gives the pipes fed, the count kept in the tank and the marks left lit. A wrong
    /// pipe clears everything and does not count as a new start: in CCC the first C makes 1, the
    /// second clears to 0 and the third makes 1 again. After a full CBAD, a fifth pipe clears it
    /// too.
    /// </summary>
    [Theory]
    [InlineData("CBAD", 4, "CBAD")]
    [InlineData("CBA", 3, "CBA")]
    [InlineData("CBD", 0, "")]
    [InlineData("CBADC", 0, "")]
    [InlineData("A", 0, "")]
    [InlineData("CCC", 1, "C")]
    public void The_pipes_must_be_fed_c_b_a_d_and_a_wrong_pipe_puts_every_mark_out(string fed, int tank, string lit)
    {
        var pipes = Place.AddComponent<WaterPipe3ExternalMethods>();
        (pipes.tankMarkA, pipes.tankMarkB, pipes.tankMarkC, pipes.tankMarkD) = (Mark("A"), Mark("B"), Mark("C"), Mark("D"));
        pipes.source = Place.AddComponent<AudioSource>();
        foreach (var pipe in fed)
            Call(pipes, "InputPipe" + pipe);

        Assert.Equal(tank, Tank);
        var marks = new[] { pipes.tankMarkA, pipes.tankMarkB, pipes.tankMarkC, pipes.tankMarkD };
        foreach (var mark in marks)
        {
            var on = lit.Contains(mark.SceneObject.Name[0], StringComparison.Ordinal);
            Assert.Equal(on ? "ON" : "OFF", mark.CurrentState);
        }
    }

    /// <summary>
    /// The result is held within 1 and 10: 8 + 4 = 12 becomes 10, and 2 - 3 = -1 becomes 1. An
    /// unset 0 is used as it is, giving 4.
    /// </summary>
    [Theory]
    [InlineData(0, "UpWater", 4)]
    [InlineData(5, "UpWater", 9)]
    [InlineData(8, "UpWater", 10)]
    [InlineData(5, "DownWater", 2)]
    [InlineData(2, "DownWater", 1)]
    public void The_water_rises_by_four_and_falls_by_three_between_one_and_ten(int level, string call, int after)
    {
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, level);
        Call(Place.AddComponent<WaterPipe2ExternalMethods>(), call);
        Assert.Equal(after, Flags.getIntValue(SaveIDWithIntValue.WATER_HEIGHT));
    }

    [Fact]
    public void The_basket_is_hauled_between_its_stops_and_stays_at_the_ends_without_a_sound()
    {
        var stops = new List<Transform>();
        for (var i = 0; i < 3; i++)
            stops.Add(Put("Stop" + i, new Vector2(100f + 40f * i, 20f)).Transform);
        Flags.setIntValue(SaveIDWithIntValue.BASKET_POS, 1);
        var outside = Place.AddComponent<LibraryOutsideExternalMethods>();
        outside.basket = Put("Basket", Vector2.Zero).Transform;
        outside.basketPositions = stops;
        outside.basketSource = Place.AddComponent<AudioSource>();
        outside.sePlayList = SoundList(LibraryOutsideExternalMethods.FrictionClip);
        RunFrames(1);
        // The basket was put at zero, so standing at stop 1 after one frame shows that it takes
        // its place from the saved value.
        Assert.Equal(stops[1].Position, outside.basket.Position);

        Call(outside, "Right");
        // The saved stop is already 2 before the basket has moved; the sound starts with the same
        // call.
        Assert.Equal(2, Flags.getIntValue(SaveIDWithIntValue.BASKET_POS));
        Assert.True(outside.basketSource.IsPlaying);
        Seconds(0.55f);
        Assert.Equal(stops[2].Position, outside.basket.Position);

        // The sound is stopped by hand so that the next check can tell whether a call at the end
        // stop starts it again.
        outside.basketSource.Stop();
        Call(outside, "Right");
        Assert.Equal((2, false), (Flags.getIntValue(SaveIDWithIntValue.BASKET_POS), outside.basketSource.IsPlaying));
        // Calls during a haul still count: from 2 the three go to 1, to 0, and then stay at 0, and
        // the basket ends at the last stop asked for.
        Call(outside, "Left", "Left", "Left");
        Seconds(0.55f);
        Assert.Equal((0, stops[0].Position), (Flags.getIntValue(SaveIDWithIntValue.BASKET_POS), outside.basket.Position));
    }

    [Fact]
    public void The_sprite_fader_always_fades_its_whole_way_and_returns_to_the_colour_it_started_with()
    {
        var obj = Put("Sign", HalAt);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.5f, 0.6f, 0.7f, 0.3f);
        var fader = obj.AddComponent<SpriteExternalMethods>();
        fader.toColor = new Color(1f, 0f, 0f, 1f);
        // The fader takes the sprite's colour as its starting colour in this frame, so the colour
        // has to be set before it.
        RunFrames(1);

        Call(fader, "FadeOut");
        RunFrames(1);
        // The fade begins from full alpha, not from the sprite's own 0.3, so after one frame the
        // alpha is still above 0.5.
        Assert.InRange(sprite.Color.A, 0.5f, 1f);
        Seconds(0.55f);
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, 0f), sprite.Color);

        Call(fader, "ChangeColor");
        Seconds(0.55f);
        Assert.Equal(fader.toColor, sprite.Color);
        Call(fader, "ReturnColor");
        Seconds(0.55f);
        // ReturnColor brings back the alpha of 0.3 as well, although the fades in between ended at
        // 0 and at 1.
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, 0.3f), sprite.Color);
    }

    [Fact]
    public void The_ending_s_evening_and_morning_levels_cross_into_each_other_s_fields_and_survive_a_reset()
    {
        var ending = Place.AddComponent<EndingExternalMethods>();
        var sky = new Material();
        (ending.bgA, ending.bgB, ending.bgC, ending.bgD) = (sky, new Material(), new Material(), new Material());
        Call(ending, "StartSabi");
        Seconds(1.05f);
        // The names cross: the material's _Evening level is held in the morning field, and the
        // evening field is still 0.
        Assert.Equal((1f, 1f, 0f), (sky.GetFloat("_Evening"), ending.morning, ending.evening));
        Assert.Equal(1f, Find<PostEffect>(e => e.name == "SepiaStage").level);

        Call(ending, "EndSabi");
        Seconds(1.05f);
        Assert.Equal((0f, 0f), (sky.GetFloat("_Evening"), ending.morning));
        Assert.InRange(ending.evening, 0.01f, 0.5f);
        // The evening field in turn feeds _Morning. It is still rising here, so a range is checked
        // and then compared with the material.
        Assert.Equal(ending.evening, ending.bgD!.GetFloat("_Morning"));
        Assert.Equal(0f, Find<PostEffect>(e => e.name == "SepiaStage").level);

        var morning = ending.evening;
        Call(ending, "ResetEnding");
        // The reset clears _Morning on the material but leaves the evening field at the value it
        // had, which is why that value is saved first.
        Assert.Equal((0f, morning), (sky.GetFloat("_Morning"), ending.evening));
    }

    [Theory]
    [InlineData("SuisideExternalMethods", "CutOff", "ClearCutOff", 4000f)]
    [InlineData("WaterPipe3ExternalMethods", "InWater", "OutWater", 400f)]
    public void Muffled_sound_filters_the_music_and_the_stage_until_it_is_cleared(string type, string on, string off,
        float frequency)
    {
        var mixer = SyncBGMPlayer.Instance!.mixer!;
        // The stage's own setting is read before the filter goes on, because clearing must bring
        // back that value and not a fixed one.
        mixer.GetFloat(MusicLowPass.StageParameter, out var own);
        var hooks = Place.AddComponent(ContentTypes.FindComponent(type)!);
        hooks.GetType().GetMethod(on)!.Invoke(hooks, null);
        Assert.True(mixer.GetFloat(MusicLowPass.BgmParameter, out var music) && music == frequency);
        Assert.True(mixer.GetFloat(MusicLowPass.StageParameter, out var stage) && stage == frequency);

        hooks.GetType().GetMethod(off)!.Invoke(hooks, null);
        mixer.GetFloat(MusicLowPass.StageParameter, out var back);
        Assert.Equal(own, back);
    }

    [Fact]
    public void The_phantom_station_cross_fades_the_girl_into_the_shadow_and_walks_hal_away()
    {
        var station = Place.AddComponent<SuisideExternalMethods>();
        station.fakeSakura = Put("Sakura", HalAt).AddComponent<SpriteRenderer>();
        station.enemy = Put("Shadow", HalAt).AddComponent<SpriteRenderer>();
        // The shadow starts fully clear, so that the two alphas can add up to 1 from the first
        // frame of the cross-fade.
        station.enemy.Color = Color.White.WithAlpha(0f);
        Call(station, "FadeChangeEnemy", "EnableSuisideMode");
        Seconds(0.2f);
        // Partway through, one alpha has lost just what the other has gained.
        Assert.Equal(1f, station.fakeSakura.Color.A + station.enemy.Color.A, 0.001f);
        Seconds(1f);
        Assert.Equal((0f, 1f), (station.fakeSakura.Color.A, station.enemy.Color.A));
        Assert.True(Hal.isSuicide);

        Call(station, "FadeOutEnemy", "DisableSuisideMode");
        Seconds(1.05f);
        Assert.Equal((0f, false), (station.enemy.Color.A, Hal.isSuicide));
    }

    /// <summary>
    /// Inactive objects are searched too, and the first match is returned. A missing component
    /// throws here, instead of failing later as a null.
    /// </summary>
    private static T Find<T>(Predicate<T> which) where T : Component
    {
        var all = new List<T>();
        Scenes.FindAll(all, includeInactive: true);
        return all.Find(which) ?? throw new InvalidOperationException("No such component.");
    }
}
