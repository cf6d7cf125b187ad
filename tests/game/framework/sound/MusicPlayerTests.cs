/*
 * Tests the music player, which plays a piece on a group of sources, one source for each stem, and
 * swaps its groups when the piece changes or loops. A test sets a play list, calls Play with a
 * name, volume, fade time, start position and optional stem factors, runs frames and reads the
 * groups. The properties move on to other groups at a swap, so a test keeps the earlier reference
 * to tell which group went where.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class MusicPlayerTests : SoundServiceTest
{
    /// <summary>
    /// At 60 frames a second this is about 0.67 s, longer than the fades of 0.25 s and 0.5 s it
    /// waits for.
    /// </summary>
    private const int FadeFrames = 40;

    [Fact]
    public void Each_new_piece_starts_on_a_group_that_was_not_playing_and_every_other_group_fades_out_and_stops()
    {
        Music.SetPlayList([Tone("A"), Tone("B"), Tone("C"), Tone("D")], true);
        Music.Play("A", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
        RunFrames(5);

        // The three changes come one frame apart, well within the 0.5 s fades, so D needs a group
        // while earlier pieces are still fading.
        foreach (var name in new[] { "B", "C", "D" })
        {
            var before = Music.mainAudioLine;
            Music.Play(name, 1f, 0.5f, Ease.Linear, Ease.Linear, 0f, null);
            Assert.NotSame(before, Music.mainAudioLine);
            Assert.Same(before, Music.subAudioLine);
            RunFrames(1);
        }
        RunFrames(FadeFrames);

        Assert.True(Music.isPlaying("D"));
        Assert.Equal(1f, Music.mainAudioLine[0].Volume);
        // A faded source must give up its clip as well as stop.
        foreach (var source in Music.subAudioLine.Concat(Music.clossFadeAudioLine))
            Assert.Equal((false, null), (source.IsPlaying, source.Clip));
    }

    [Fact]
    public void A_piece_plays_on_one_source_a_stem_each_at_its_factor_times_its_gain_and_leaves_the_rest_alone()
    {
        var piece = Piece("Two", Signals.Sine(220f, 2f), Signals.Sine(330f, 2f));
        piece.clips[0].volume = 0.8f;
        Music.SetPlayList([piece], true);

        Music.Play("Two", 0.3f, 0.25f, Ease.Linear, Ease.Linear, 0.5f, [0.5f]);
        RunFrames(FadeFrames);

        var main = Music.mainAudioLine;
        // The first stem has factor 0.5 times gain 0.8, which is 0.4. The second has no entry in
        // the factors and plays at 0; the volume of 0.3 does not enter once factors are given.
        Assert.Equal([0.4f, 0f], Music.GetCurrentVolumes());
        Assert.True(main[0].IsPlaying && main[1].IsPlaying);
        Assert.Equal(main[0].TimeSamples, main[1].TimeSamples);
        // The piece starts at 0.5 s and runs for 40 frames, so it stands near 1.17 s, give or take
        // two frames.
        Assert.InRange(main[0].Time, 0.5f + (FadeFrames - 2) / 60f, 0.5f + (FadeFrames + 2) / 60f);
        Assert.All(main.Skip(2), s => Assert.Equal((false, null), (s.IsPlaying, s.Clip)));

        Music.FadeChange(0, 0.25f, 0f, Ease.Linear);
        RunFrames(1);
        // The source gets 0.25 × 0.8 = 0.2, while currentClipVolumes keeps the factor before the
        // gain, 0.25.
        Assert.Equal([0.2f, 0f], Music.GetCurrentVolumes());
        Assert.Equal([0.25f], Music.currentClipVolumes!);
    }

    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.02f, false)]
    public void The_loop_pass_starts_in_the_frame_the_first_stem_comes_within_a_hundredth_of_the_loop_point(
        float before, bool loops)
    {
        var piece = Tone("Loop");
        piece.isLoop = true;
        piece.loopPoint = 1.5f;
        piece.introPoint = 0.25f;
        Music.SetPlayList([piece], true);
        Music.Play("Loop", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
        RunFrames(2);
        var group = Music.mainAudioLine;

        group[0].Time = piece.loopPoint - before;
        // The update is called directly after the position is set, with no frame between, so the
        // distance to the loop point is exactly the one given: 0.005 s is within a hundredth and
        // loops, 0.02 s is not.
        Music.FCUpdate();

        Assert.Equal(loops, group != Music.mainAudioLine);
        Assert.True(Music.isPlaying("Loop"));
        // The new pass begins at the intro point on another group, not at the start of the clip.
        if (loops)
            Assert.Equal(0.25f, Music.mainAudioLine[0].Time, 3);
    }

    [Fact]
    public void Stop_all_ends_the_music_at_once_while_it_fades_and_gives_the_place_to_start_again_from()
    {
        // With nothing playing there is no position to give back, and the result is 0.
        Assert.Equal(0f, Music.StopAll(1f, Ease.Linear));
        Music.SetPlayList([Tone("A")], true);
        Music.Play("A", 1f, 0f, Ease.Linear, Ease.Linear, 0.5f, null);
        RunFrames(30);
        var source = Music.mainAudioLine[0];
        var expected = source.Time;

        var position = Music.StopAll(1f, Ease.Linear);
        RunFrames(1);

        Assert.Equal(expected, position);
        // The piece counts as ended at once, although its source is still audible while it fades.
        Assert.False(Music.isPlaying("A"));
        Assert.True(source.IsPlaying && source.Volume is > 0f and < 1f);
        // With the frame already run these make 61, just past the end of the one-second fade.
        RunFrames(60);
        Assert.Equal((false, null), (source.IsPlaying, source.Clip));

        Music.Play("A", 1f, 0f, Ease.Linear, Ease.Linear, position, null);
        Assert.Equal(position, Music.mainAudioLine[0].Time, 4);
    }

    [Theory]
    [InlineData(0.5f, null, new[] { 1f, 1f })]
    [InlineData(1f, new[] { 0.5f, 0.25f }, new[] { 0.5f, 0.25f })]
    public void An_application_pause_fades_the_music_out_and_the_resume_brings_it_back_where_it_was(float volume,
        float[]? factors, float[] heard)
    {
        Music.SetPlayList([Piece("Two", Signals.Sine(220f, 4f), Signals.Sine(330f, 4f))], true);
        Music.Play("Two", volume, 0f, Ease.Linear, Ease.Linear, 0f, factors);
        RunFrames(60);

        Application.SetPaused(true);
        RunFrames(FadeFrames);
        // The pause ends in a stopped source, so the resume has to start it again at the position
        // it kept.
        Assert.False(Music.mainAudioLine[0].IsPlaying);
        Application.SetPaused(false);
        // Read before another frame runs, so this is the place the resume returned to; 60 frames
        // of play put it at one second, give or take a frame.
        var resumedAt = Music.mainAudioLine[0].Time;
        RunFrames(FadeFrames);

        Assert.InRange(resumedAt, 59 / 60f, 61 / 60f);
        Assert.Equal(Music.pausePos, resumedAt);
        Assert.True(Music.isPlaying("Two"));
        Assert.Equal(heard, Music.GetCurrentVolumes());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_replaced_play_list_is_let_go_after_the_current_piece_fades_out_of_its_loop(bool dontDestroy, bool released)
    {
        var old = new List<SyncBGMClip> { Tone("A") };
        Music.SetPlayList(old, true);
        Music.Play("A", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);

        Music.SetPlayList([Tone("B")], dontDestroy);
        // The piece still fading belongs to the old list, so the player holds on to that list for
        // now.
        Assert.Same(old, Music.clossfadeClips);
        // Slightly over a second; by then the old list is let go, unless dontDestroy was passed
        // with the new one.
        RunFrames(65);

        Assert.Equal(released, Music.clossfadeClips is null);
    }

    [Fact]
    public void A_name_missing_from_the_play_list_changes_nothing()
    {
        Music.SetPlayList([Tone("A")], true);
        Music.Play("A", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
        var group = Music.mainAudioLine;

        Music.Play("Nowhere", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
        RunFrames(2);

        // An unknown name must be turned down before the groups are swapped, or the piece that
        // plays would be moved to fade out.
        Assert.Same(group, Music.mainAudioLine);
        Assert.True(Music.isPlaying("A"));
    }

    [Fact]
    public void Playing_music_allocates_nothing_per_frame()
    {
        var piece = Piece("Two", Signals.Sine(220f, 3f), Signals.Sine(330f, 3f));
        piece.isLoop = true;
        piece.loopPoint = 2.5f;
        Music.SetPlayList([piece], true);
        Music.Play("Two", 1f, 0.5f, Ease.Linear, Ease.Linear, 0f, [1f, 0.5f]);
        // The half-second fade-in is over after 30 frames, so the count below covers steady play
        // only.
        RunFrames(40);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(100)));
    }

    private static SyncBGMClip Tone(string name) => Piece(name, Signals.Sine(440f, 3f));
}
