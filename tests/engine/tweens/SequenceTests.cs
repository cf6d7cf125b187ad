/*
 * Checks sequences, which place tweens, pauses and callbacks on one timeline and act as a single
 * tween. Build makes the route that the first two tests share, and Note writes each event to the
 * journal with the number of the frame it happened in. The expected entries therefore prove both
 * order and timing. The remaining tests cover several steps within one frame, the death of a
 * target and misuse.
 */
namespace Lamplight.Tests;

public sealed class SequenceTests : EngineTest
{
    private readonly Transform mover = new SceneObject("Mover").Transform;
    private readonly List<string> journal = [];

    private void Note(string what) => journal.Add($"{what}@{Time.FrameCount}");

    /// <summary>
    /// Append starts a member at the end of the timeline and Join starts it together with the one
    /// before. The move up thus ends at 0.25 s, the move across at 0.5, the callback falls at 0.75
    /// and the way back ends at 1.25, which is frames 15, 30, 45 and 75.
    /// </summary>
    private Sequence Build() =>
        Tweens.Sequence()
            .Append(mover.MoveXTo(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("across")))
            .Join(mover.MoveYTo(5f, 0.25f).SetEase(Ease.Linear).OnComplete(() => Note("up")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("call"))
            .Append(mover.MoveXTo(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("back")))
            .SetId("route")
            .OnComplete(() => Note("done"));

    [Fact]
    public void Members_run_in_timeline_order_and_each_starts_from_where_the_one_before_left_off()
    {
        Build();

        RunFrames(15);
        Assert.Equal(5f, mover.Position.X, 3);
        Assert.Equal(5f, mover.Position.Y);
        RunFrames(15);
        Assert.Equal(10f, mover.Position.X);
        RunFrames(30);
        // The way back began at frame 45 from 10, where the move across had ended, so 15 frames
        // later it is at 5.
        Assert.Equal(5f, mover.Position.X, 3);
        RunFrames(15);

        Assert.Equal(new Vector3(0f, 5f, 0f), mover.Position);
        Assert.Equal(["up@15", "across@30", "call@45", "back@75", "done@75"], journal);
        Assert.False(Tweens.IsTweening("route"));
    }

    [Fact]
    public void A_sequence_is_killed_and_completed_as_one_tween_by_its_id()
    {
        Build();
        RunFrames(10);
        Tweens.Kill("route");
        RunFrames(80);
        Assert.Empty(journal);
        Assert.Equal(0, Tweens.Count);

        Build().SetDelay(1f);
        Tweens.Complete("route");
        Assert.Equal(new Vector3(0f, 5f, 0f), mover.Position);
        // Completing skips the delay and the pause but calls every callback in timeline order, so
        // "up" comes before "across" although it was added later. All carry frame 90, after the 10
        // + 80 frames above.
        Assert.Equal(["up@90", "across@90", "call@90", "back@90", "done@90"], journal);
    }

    [Fact]
    public void Steps_of_one_sequence_pass_in_order_even_when_a_frame_holds_several()
    {
        var sequence = Tweens.Sequence();
        for (var level = 1; level <= 3; level++)
        {
            // A copy for each turn of the loop, as the callbacks would otherwise share the loop
            // variable and all see its last value.
            var y = level * 5f;
            sequence.Append(mover.MoveYTo(y, 0.004f).SetEase(Ease.InOutExpo).SetSnapping().OnComplete(() => Note($"y{y}")))
                .AppendInterval(0.001f);
        }

        // Three steps of 0.005 s take 0.015 s, less than one frame of about 0.0167 s.
        RunFrames(1);

        Assert.Equal(15f, mover.Position.Y);
        Assert.Equal(["y5@1", "y10@1", "y15@1"], journal);
    }

    [Fact]
    public void A_sequence_dies_with_any_of_its_targets_and_calls_nothing_more()
    {
        var crow = new SceneObject("Crow").Transform;
        Tweens.Sequence()
            .Append(mover.MoveXTo(10f, 1f))
            .Join(crow.MoveXTo(10f, 1f))
            .AppendCallback(() => Note("landed"));
        RunFrames(10);
        EngineObject.Destroy(crow.SceneObject);
        RunFrames(1);
        // Read after the frame that follows the destruction, so the rest of the run shows that the
        // surviving target no longer moves.
        var x = mover.Position.X;
        RunFrames(60);
        Assert.Equal(x, mover.Position.X);
        Assert.Empty(journal);
    }

    [Fact]
    public void Only_a_new_tween_can_join_and_only_an_unstarted_sequence_takes_it()
    {
        ExpectError("can join a sequence");
        ExpectError("cannot change once it has started");
        var running = mover.MoveXTo(3f, 1f);
        // A frame has to pass so that the tween is no longer new when it is appended, and likewise
        // below for the sequence.
        RunFrames(1);
        var sequence = Tweens.Sequence().Append(running);
        RunFrames(1);
        sequence.Append(mover.MoveYTo(3f, 1f));
    }
}
