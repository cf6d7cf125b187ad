/*
 * Checks that tweens allocate nothing once they run. The first test keeps many long tweens of each
 * kind alive, and the second has a component replace its own tween every frame. Both run ten
 * frames before measuring, so that start-up allocations are not counted.
 */
namespace Lamplight.Tests;

public sealed class TweenCostTests : EngineTest
{
    [Fact]
    public void Running_tweens_of_every_kind_allocate_nothing_per_frame()
    {
        var level = 0f;
        for (var i = 0; i < 100; i++)
        {
            var t = new SceneObject("Moved").Transform;
            var dial = t.SceneObject.AddComponent<Dial>();
            t.MoveTo(new Vector3(100f, 0f, 0f), 100f).SetSnapping();
            Tweens.To(dial, Dial.Tint, Color.Black, 100f).SetEase(Ease.InOutExpo);
            t.ShakeLocalPosition(100f, Vector2.One);
            Tweens.To(() => level, v => level = v, 1f, 100f).SetUnscaled();
            Tweens.Sequence().Append(t.MoveLocalTo(Vector3.Zero, 50f)).AppendInterval(1f).AppendCallback(() => { })
                .Append(t.MoveYTo(90f, 50f)).SetId(i);
            Tweens.DelayedCall(100f, () => { }).SetId("later");
        }
        RunFrames(10);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(60)));
        // Each turn of the loop makes six tweens, with a sequence counted as one whatever its
        // members. All last about 100 seconds, so none has ended.
        Assert.Equal(600, Tweens.Count);
    }

    [Fact]
    public void A_fade_killed_and_started_again_every_frame_reuses_its_tween()
    {
        var fader = new SceneObject("Marker").AddComponent<Refader>();
        RunFrames(10);

        Assert.Equal(0, Allocations.Steady(() => RunFrames(60)));
        // Each restart closes about a fifth of the gap that is left, so after 70 frames or more
        // the level is close to 1.
        Assert.InRange(fader.Dial.Value, 0.9f, 1f);
    }

    // Fades towards 1 afresh every frame from wherever the level is, as a hidden marker does.
    public sealed class Refader : Component
    {
        public Dial Dial = null!;

        protected internal override void OnHostCreate() => Dial = SceneObject.AddComponent<Dial>();

        protected internal override void OnHostFrame()
        {
            // Kills by id and must come first, since the new tween gets the same id.
            Tweens.Kill(this);
            Tweens.To(Dial, Dial.Level, 1f, 0.5f).SetEase(Ease.OutExpo).SetId(this);
        }
    }
}
