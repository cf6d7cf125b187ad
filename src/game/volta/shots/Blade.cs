namespace Lamplight.Game;

/// <summary>A blade: it cuts the opposing craft and other shots, and wears down with every contact.</summary>
public abstract class Blade : WeaponShot
{
    private const float WearPerContact = 0.25f;
    private const float WearPerStrike = 1f;

    private Shot? lastStriker;
    private int lastStrikeFrame = -2;

    public override void HitPlayer(Collider2D other)
    {
        if (other.CompareTag(ParticleShot.CraftTag))
        {
            if (HitSide(other) is { } side && baseCard is not null)
                side.Damage(baseCard, handler!, Offset());
            lifeTime -= WearPerContact;
        }
        else if (other.CompareTag(ParticleShot.ShotTag))
        {
            SEPlayer.Instance?.PlayOneShot(baseCard?.GetHitClip(), 1f, true);
            lifeTime -= WearPerContact;
            if (Log.IsOn)
                Log.Info("Knife hit Shot");
        }
    }

    /// <summary>Each strike of the other side's particles costs the blade a second.</summary>
    public override void OnStruck(Shot shot)
    {
        if (owner is null || shot.IsColor(owner.GetColor()))
            return;
        // A particle takes a few frames to pass through the edge and is told of in each; one pass is one strike.
        var frame = Time.FrameCount;
        var samePass = shot == lastStriker && frame - lastStrikeFrame <= 1;
        lastStriker = shot;
        lastStrikeFrame = frame;
        if (!samePass)
            lifeTime -= WearPerStrike;
    }
}
