/*
 * Turns the controller's steering vector into craft movement, then turns the craft toward the
 * closest opposing craft. WrapMove settles the time scale and the beam first, because both decide
 * how the craft moves and how far it may lean. Aim and NearestEnemy rely on WrapMove having
 * returned early when there is no craft.
 */
namespace Lamplight.Game;

// Flying and aiming the craft.
public abstract partial class VoltaPlayer
{
    private const float AimLean = 45f;
    private const float BeamLeanLeft = -1f;
    private const float BeamLeanRight = 11f;
    private const float AimLeanShare = 0.25f;

    private readonly List<VoltaPlayer> opponents = [];

    /// <summary>Each frame: steers the craft as the controller asks and aims it at the nearest enemy.</summary>
    public void WrapMove(IBattleStateHandler handler)
    {
        // During clock-up the side keeps its own time scale instead of taking the handler's.
        if (!isClockUp)
            currentTimeScale = handler.GetCurrentTimeScale();
        var steer = Move(handler);
        var amount = Math.Clamp(steer.Length(), 0f, 1f);
        var beamActive = beam is not null && beam.IsAlive && beam.IsActiveAndEnabled;
        if (!beamActive)
            beam = null;
        if (aircraft is null)
            return;
        aircraft.currentTimeScale = currentTimeScale;
        // Stun stops only the steering; the aiming below still runs.
        if (!isStun)
        {
            var direction = Normalized(steer);
            // With a live beam only the direction counts. Otherwise a stick of (0.3, 0.4) moves
            // the craft at half speed, and one of (3, 4) is cut to length 1.
            if (beamActive)
                aircraft.AddDegMove(direction);
            else
                aircraft.Move(direction * amount);
        }
        Aim(handler, beamActive);
    }

    private void Aim(IBattleStateHandler handler, bool beamActive)
    {
        var target = NearestEnemy(handler);
        if (target is null)
            return;
        var way = target.BodyPosition - aircraft!.BodyPosition;
        var toward = MathF.Atan2(way.Y, way.X) * (180f / MathF.PI);
        var lean = Aircraft.DeltaAngle(toward, aircraft.deg);
        // A quarter of the clamped lean is added to the bearing: at most 11.25 degrees either way,
        // or -0.25 to 2.75 under a beam.
        lean = beamActive ? Math.Clamp(lean, BeamLeanLeft, BeamLeanRight) : Math.Clamp(lean, -AimLean, AimLean);
        aircraft.Angle(toward + lean * AimLeanShare);
    }

    private Aircraft? NearestEnemy(IBattleStateHandler handler)
    {
        var others = opponents;
        handler.GetOtherPlayers(color, others);
        Aircraft? nearest = null;
        var best = float.MaxValue;
        var from = aircraft!.BodyPosition;
        for (var i = 0; i < others.Count; i++)
        {
            if (others[i].aircraft is not { } craft)
                continue;
            var distance = Vector2.Distance(from, craft.BodyPosition);
            // The strict comparison keeps the earlier craft on a tie.
            if (distance < best)
            {
                best = distance;
                nearest = craft;
            }
        }
        return nearest;
    }

    private static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        // A vector of almost no length gives zero, which avoids dividing by zero when the stick is
        // at rest.
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
