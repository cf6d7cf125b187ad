/*
 * Moves the two crafts on a real field by fixed steps and checks position, heading, wall contact
 * and picture after a known number of them. The constructor resets craft A, sets its speed to 8
 * and runs one step, so distances can be worked out by hand. Steering given through Move stays in
 * force over later steps until it is changed. Headings are in degrees, with 0 to the right and 90
 * up, and run negative below the horizontal.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The crafts on the field's walls: moving by physics, headings, warps, wall rays and markers.</summary>
public sealed class AircraftTests : VoltaTest
{
    public AircraftTests()
    {
        CraftA.ResetBattle();
        CraftA.SetSpeed(8f);
        Run(1);
    }

    /// <summary>
    /// Eight pictures share the circle in sectors of 45 degrees, each holding its lower edge: 22.4
    /// is still right, 22.5 is rightUp, and -22.5 is right again. Left spans the seam, from 157.5
    /// through 180 and on to just below -157.5.
    /// </summary>
    [Theory]
    [InlineData(0f, "right")]
    [InlineData(22.4f, "right")]
    [InlineData(22.5f, "rightUp")]
    [InlineData(67.5f, "up")]
    [InlineData(112.5f, "leftUp")]
    [InlineData(157.5f, "left")]
    [InlineData(180f, "left")]
    [InlineData(-157.6f, "left")]
    [InlineData(-157.5f, "leftDown")]
    [InlineData(-112.5f, "down")]
    [InlineData(-67.5f, "rightDown")]
    [InlineData(-22.5f, "right")]
    public void The_craft_shows_the_picture_of_its_heading(float heading, string picture)
    {
        CraftA.deg = heading;
        Run(1);
        Assert.Equal(picture, CraftA.renderer!.Sprite!.Name);
    }

    [Fact]
    public void A_craft_moves_by_half_its_speed_a_step_along_the_steering_and_keeps_its_heading_when_let_go()
    {
        var from = CraftA.BodyPosition;
        // Half the speed is 4, times a steering of 0.5 makes 2 a step, so ten steps go up by 20.
        // With zero steering the craft stops, but its heading stays at 90.
        CraftA.Move(new Vector2(0f, 0.5f));
        Run(10);
        Assert.Equal(from + new Vector2(0f, 20f), CraftA.BodyPosition, new Vector2Comparer(0.01f));
        Assert.Equal(90f, CraftA.deg, 3);
        CraftA.Move(Vector2.Zero);
        Run(5);
        Assert.Equal((90f, from + new Vector2(0f, 20f)), (CraftA.deg, CraftA.BodyPosition));
    }

    [Fact]
    public void The_walls_stop_a_craft_and_its_rays_feel_them_within_10()
    {
        CraftA.Move(new Vector2(-1f, 0f));
        Run(60);
        // The body comes to rest 6.4 to 6.8 from the wall, inside the rays' reach of 10, so the
        // left ray reports it.
        Assert.InRange(CraftA.BodyPosition.X, WallLeft + 6.4f, WallLeft + 6.8f);
        Assert.Equal((true, false, false, false, true), (CraftA.colL, CraftA.colR, CraftA.colU, CraftA.colD, CraftA.isNearWall));
        // Steering up slides the craft along the left wall into the corner, where the left and
        // upper rays both report a wall.
        CraftA.Move(new Vector2(0f, 1f));
        Run(60);
        Assert.Equal((true, true), (CraftA.colL, CraftA.colU));
        Assert.True(OnField(CraftA));
        // Eight steps diagonally out of the corner take the craft beyond the reach of its rays on
        // both sides.
        CraftA.Move(new Vector2(1f, -1f));
        Run(8);
        Assert.False(CraftA.isNearWall);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void Pressed_against_a_wall_or_into_a_corner_the_craft_s_picture_stays_inside_the_frame(float x, float y)
    {
        // The frame's three rings of light lie along the edge of its picture.
        var frame = Field.Transform.Find("Frame")!;
        var size = frame.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Size;
        // The rings take 3 from each side, so the corner moves in by 3 and the width and height
        // shrink by 6.
        var inner = new Rect(frame.Position.X - size.X / 2f + 3f, frame.Position.Y - size.Y / 2f + 3f, size.X - 6f, size.Y - 6f);
        CraftA.Move(new Vector2(x, y));
        Run(120);
        var picture = CraftA.renderer!.Sprite!;
        // The picture's lower left corner: the body's position is where the sprite's pivot lies,
        // so pivot times size is taken off.
        var at = CraftA.BodyPosition - picture.Pivot * picture.Size;
        Assert.True(at.X >= inner.X && at.Y >= inner.Y && at.X + picture.Size.X <= inner.XMax && at.Y + picture.Size.Y <= inner.YMax,
            $"The craft's picture from {at} across {picture.Size} crosses the frame's inner edge {inner}.");
    }

    [Fact]
    public void A_warp_holds_the_craft_at_its_clamped_target_for_four_steps_with_the_given_heading()
    {
        // The target is clamped on each axis by itself: (500, 100) becomes (412, 190), while (300,
        // 100) keeps its X and becomes (300, 190).
        CraftA.Warp(new Vector2(500f, 100f), 135f);
        Assert.Equal(new Vector2(412f, 190f), CraftA.warpPos);
        // Steering given between the two warps is held back, not lost. The second warp replaces
        // the first, the craft stays put for four steps, and on the fifth it moves right with
        // heading 0.
        CraftA.Move(new Vector2(1f, 0f));
        CraftA.Warp(new Vector2(300f, 100f), 135f);
        for (var step = 0; step < 4; step++)
        {
            Run(1);
            Assert.Equal((new Vector2(300f, 190f), 135f), (CraftA.BodyPosition, CraftA.deg));
        }
        Run(1);
        Assert.True(CraftA.BodyPosition.X > 300f);
        Assert.Equal(0f, CraftA.deg);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1f, 1f)]
    public void A_craft_against_a_wall_is_wholly_in_the_picture(float x, float y)
    {
        var lens = Field.Transform.Find("Rig")!;
        // The camera's view size is divided by the display's magnification to get the stretch of
        // field it shows, in the same units as the crafts' positions.
        var seen = Field.Transform.Find("Rig/Lens")!.SceneObject.GetComponent<Camera>()!.ViewSize / Display.DefaultMagnification;
        var centre = new Vector2(lens.Position.X, lens.Position.Y);
        // Each craft flies toward the walls on its own side, clear of the other.
        var craft = x > 0f || y > 0f ? CraftB : CraftA;
        craft.ResetBattle();
        // At 11.5 the craft makes 5.75 a step, and 90 steps take it to the wall; the isNearWall
        // check confirms that it arrived before anything is measured.
        craft.SetSpeed(11.5f);
        craft.Move(new Vector2(x, y));
        Run(90);
        Assert.True(craft.isNearWall);
        // A craft can turn while it lies against the wall, so a level, an upright and a slanting
        // picture are all measured at this spot, not just the one now shown.
        foreach (var heading in new[] { craft.rightSprite, craft.upSprite, craft.leftDownSprite })
        {
            var half = heading!.Size / 2f;
            var (low, high) = (craft.BodyPosition - half, craft.BodyPosition + half);
            Assert.True(low.X >= centre.X - seen.X / 2f && high.X <= centre.X + seen.X / 2f && low.Y >= centre.Y - seen.Y / 2f && high.Y <= centre.Y + seen.Y / 2f,
                $"The craft at {craft.BodyPosition} shows {low} to {high}, the picture {centre - seen / 2f} to {centre + seen / 2f}.");
        }
    }

    [Fact]
    public void After_the_game_set_the_winner_circles_slowly_and_the_loser_spins()
    {
        CraftA.AutoMode(true);
        CraftB.AutoMode(false);
        CraftB.SetSpeed(5f);
        var (a, b) = (CraftA.deg, CraftB.deg);
        Run(10);
        // The winner turns 1 degree a step and the loser 15, making 10 and 150 after ten steps.
        // DeltaAngle compares headings across the seam at 180, where plain subtraction would be
        // off by 360.
        Assert.Equal((10f, 150f), (Aircraft.DeltaAngle(a, CraftA.deg), Aircraft.DeltaAngle(b, CraftB.deg)), new TupleComparer(0.01f));
        Assert.Equal(0.5f, CraftB.speed);
        // A call to Move ends the winner's circling, even with zero steering.
        CraftA.Move(Vector2.Zero);
        Assert.False(CraftA.isWin);
    }

    [Fact]
    public void Warning_markers_are_made_ahead_and_asking_for_fewer_only_hides_the_rest()
    {
        // A hundred markers exist before any is asked for. Asking for 120 adds twenty, and asking
        // for 1 after that leaves all 120 in the list with 119 switched off.
        Assert.Equal((100, 0), (CraftA.maxWarnLength, CraftA.currentWarnLength));
        CraftA.SetDisplayCount(3);
        Assert.Equal(3, CraftA.warns.FindAll(w => w.ActiveSelf).Count);
        CraftA.SetDisplayCount(120);
        CraftA.SetDisplayCount(1);
        Assert.Equal((120, 120, 1), (CraftA.maxWarnLength, CraftA.warns.Count, CraftA.warns.FindAll(w => w.ActiveSelf).Count));
    }

    [Fact]
    public void A_hit_shakes_the_camera_and_each_shake_puts_it_back()
    {
        var camera = CraftA.myCamera!;
        var moved = false;
        CraftA.Shake();
        Run(5);
        // The second shake starts five steps into the first, when the camera may be off its place.
        // It must still come to rest at zero and not at the offset it had then.
        CraftA.Shake();
        for (var i = 0; i < 30; i++)
        {
            Run(1);
            // Gathered over all the steps, since the camera may pass through zero in a single one.
            moved |= camera.LocalPosition != Vector3.Zero;
        }
        Assert.True(moved);
        Run(10);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }
}
