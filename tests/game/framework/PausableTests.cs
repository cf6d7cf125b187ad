/*
 * Tests FCPausableScriptlet, which on a pause freezes its object's other driven components, tweens
 * and physics body. Each test pauses twice, by AllPause and by a direct FCPause, and expects a
 * single AllResume to undo both, so a saved state overwritten by the second pause or a count of
 * pauses would show up. Objects without the component serve as a comparison.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class PausableTests : FrameworkTest
{
    private static readonly TweenProperty<SpriteRenderer, Color> Tint =
        new(static r => r.Color, static (r, c) => r.Color = c);

    [Fact]
    public void A_pausable_component_freezes_its_object_once_however_often_it_is_paused()
    {
        DefineScene("Freeze", b =>
        {
            BaseSystem(b);
            var body = b.Root("Body");
            body.AddComponent<FCPausableScriptlet>();
            Driven.On(body, "body");
            Driven.On(b.Root("Other"), "other");
        });
        LoadAndStart("Freeze");
        var pausable = Find<FCPausableScriptlet>("Body");
        var body = Find<Driven>("Body");
        // One second long, so after six frames the move is still under way.
        pausable.Transform.MoveTo(new Vector3(30f, 0f, 0f), 1f);
        RunFrames(6);
        Journal.Lines.Clear();

        Driver.AllPause();
        pausable.FCPause();
        var pausedAt = pausable.Transform.Position;
        Assert.True(pausable.isPause && body.isPause);
        // AllPause reaches Other's FCPause too, but Driven only notes it and sets no flag.
        Assert.False(Find<Driven>("Other").isPause);
        RunFrames(2);
        Assert.Empty(Journal.Of("update").FindAll(l => l.StartsWith("body", StringComparison.Ordinal)));
        Assert.Equal(pausedAt, pausable.Transform.Position);

        Driver.AllResume();
        Assert.False(pausable.isPause || body.isPause);
        RunFrames(1);
        Assert.Contains("body.update", Journal.Lines);
        Assert.True(pausable.Transform.Position.X > pausedAt.X);

        // A resume without a pause leaves the flags clear.
        pausable.FCResume();
        Assert.False(pausable.isPause || body.isPause);
    }

    // A body at rest must be woken too: nothing else would.
    [Theory]
    [InlineData(60f, 90f)]
    [InlineData(0f, 0f)]
    public void A_paused_object_holds_its_sprite_tweens_and_body_and_resumes_with_what_it_had_at_the_first_pause(
        float speed, float spin)
    {
        DefineScene("Crate", b =>
        {
            BaseSystem(b);
            var crate = b.Root("Crate");
            crate.AddComponent<FCPausableScriptlet>();
            crate.AddComponent<SpriteRenderer>();
            crate.AddComponent<BoxCollider2D>().Size = new Vector2(8f);
            var body = crate.AddComponent<Body2D>();
            // Without gravity the velocity stays constant, so the distance can be computed below.
            body.GravityScale = 0f;
            body.Velocity = new Vector2(speed, 0f);
            body.AngularVelocity = spin;
            b.Root("Other");
        });
        LoadAndStart("Crate");
        var crate = Find<FCPausableScriptlet>("Crate");
        var sprite = Find<SpriteRenderer>("Crate");
        var body = Find<Body2D>("Crate");
        var other = SceneObject.Find("Other")!.Transform;
        Tweens.To(sprite, Tint, Color.Black, 1f);
        // Other has no pausable component; its tween shows that time goes on.
        other.MoveTo(new Vector3(30f, 0f, 0f), 1f);
        RunFrames(6);

        Driver.AllPause();
        // By now the body is stopped, so saving its velocity again would lose the 60 and 90.
        crate.FCPause();
        var (position, angle, tint, otherAt) = (body.Position, body.Rotation, sprite.Color, other.Position);
        RunFrames(30);

        Assert.False(body.IsAwake);
        Assert.Equal((position, angle, tint), (body.Position, body.Rotation, sprite.Color));
        Assert.True(other.Position.X > otherAt.X);

        Driver.AllResume();
        Assert.True(body.IsAwake);
        Assert.Equal(speed, body.Velocity.X, 0.01f);
        Assert.Equal(0f, body.Velocity.Y, 0.01f);
        Assert.Equal(spin, body.AngularVelocity, 0.01f);
        RunFrames(30);
        // Thirty frames are half a second: 60 / 2 = 30 in position and 90 / 2 = 45 in rotation,
        // and no change for the body at rest.
        Assert.Equal(position.X + speed / 2f, body.Position.X, 0.5f);
        Assert.Equal(angle + spin / 2f, body.Rotation, 0.5f);
        Assert.NotEqual(tint, sprite.Color);
    }
}
