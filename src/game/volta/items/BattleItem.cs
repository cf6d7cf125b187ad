/*
 * Runs a pickup from its making to its end. Create stamps its start and SetSpread may give it a
 * push; VoltaUpdate then counts its life while FCFixedUpdate wears the push down. Once it is slow
 * enough, OnHostTriggerStay pulls it toward a touching craft, and TakenBy hands the player to the
 * subclass's Take. FCOnDestroy reports the end to the handler, whether the item was taken or ran
 * out of time.
 */
namespace Lamplight.Game;

/// <summary>
/// A pickup on the field: it lives a while and blinks before it goes, drifts outward when a hit side sheds it,
/// is drawn toward a craft that touches it, and gives its effect to the side whose craft takes it.
/// </summary>
public abstract partial class BattleItem : FCScriptlet
{
    private const float BlinkTime = 2f;
    private const float SlowDown = 0.95f;
    private const float StillSpeed = 0.1f;
    private const float TakeableSpeed = 1f;
    private const float TakeReach = 12f;
    private const float LeastPull = 2f;
    private const float RideHeight = 24f;
    private const float RideTime = 0.5f;
    private const float GoneAfterTaken = 1.5f;
    private static readonly Vector3 RideSpot = new(0f, 2f, -2f);

    /// <summary>Where a pickup may drift.</summary>
    public static readonly Rect DriftArea = new(100f, 190f, 312f, 132f);

    public bool isTaked;
    public SpriteRenderer? renderer;
    public IBattleStateHandler? handler;
    public SEPlayList? playList;
    public float startTime;
    public float lifeTime = 8f;
    public float speed;
    public float theata;
    public AudioClip? takeClip;

    public abstract Rarity GetRarity();

    public abstract string? GetTakeClipName();

    /// <summary>Gives the item's effect to the side that took it.</summary>
    public abstract void Take(VoltaPlayer player);

    public bool IsTaked() => isTaked;

    public void Create(IBattleStateHandler handler, SEPlayList? playList, float life)
    {
        this.handler = handler;
        this.playList = playList;
        var name = GetTakeClipName();
        if (name is not null && playList is not null)
            takeClip = playList.GetClip(name);
        startTime = (float)Time.Now;
        lifeTime = life;
    }

    public void SetSpread(float speed, float theata)
    {
        this.speed = speed;
        this.theata = theata;
    }

    public void VoltaUpdate()
    {
        if (isTaked)
            return;
        var now = (float)Time.Now;
        // Toggled at each call in the last two seconds: with a life of 8 it blinks from 6 to 8 and
        // then goes.
        if (now > startTime + lifeTime - BlinkTime && renderer is not null)
            renderer.Enabled = !renderer.Enabled;
        if (now > startTime + lifeTime)
            Destroy(SceneObject);
    }

    /// <summary>
    /// Each step keeps 95% of the speed, and a speed below 0.1 becomes exactly 0, so the item comes
    /// to rest instead of creeping on.
    /// </summary>
    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (speed < StillSpeed)
            return;
        speed *= SlowDown;
        if (speed < StillSpeed)
        {
            speed = 0f;
            return;
        }
        var at = Transform.Position + new Vector3(MathF.Cos(theata), MathF.Sin(theata), 0f) * speed;
        Transform.Position = new Vector3(
            Math.Clamp(at.X, DriftArea.X, DriftArea.XMax), Math.Clamp(at.Y, DriftArea.Y, DriftArea.YMax), at.Z);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            handler?.ExitItem(this);
    }

    protected override void OnHostTriggerStay(Collider2D other)
    {
        // A pushed item cannot be taken while it is fast: from a speed of 2 it needs 14 steps to
        // fall below 1 (2 * 0.95^14 is about 0.98).
        if (isTaked || speed >= TakeableSpeed || !other.CompareTag(ParticleShot.CraftTag))
            return;
        if (other.GetComponentInParent<Aircraft>() is not { } craft)
            return;
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var to = craft.BodyPosition;
        var distance = Vector2.Distance(from, to);
        if (distance < TakeReach)
            TakenBy(craft);
        else
        {
            // Covers half the gap at each call: 40 from a still craft becomes 20, then 10, which
            // is under 12, so the third call takes it. The gap is at least 12 here, so Normalize
            // never gets a zero vector.
            var pulled = from + Vector2.Normalize(to - from) * MathF.Max(LeastPull, distance * 0.5f);
            Transform.Position = new Vector3(pulled.X, pulled.Y, Transform.Position.Z);
        }
    }

    private void TakenBy(Aircraft craft)
    {
        // Nothing has changed yet when no player is found, so the item stays on the field and a
        // later touch tries again.
        if (handler?.GetHitPlayer(craft, TeamColor.UNSET) is not { } player)
            return;
        if (GetTakeClipName() is not null)
            SEPlayer.Instance?.PlayOneShot(takeClip, 1f, true);
        Transform.SetParent(craft.Transform, worldPositionStays: false);
        Transform.LocalPosition = RideSpot;
        // The blink may have left it hidden.
        if (renderer is not null)
            renderer.Enabled = true;
        Take(player);
        Destroy(SceneObject, GoneAfterTaken);
        Tweens.To(Transform, TransformTweens.LocalY, RideHeight, RideTime).SetEase(Ease.OutSine).SetSnapping();
        // From here VoltaUpdate leaves the item alone, so an expiring life cannot cut the ride
        // short before the delayed destroy.
        isTaked = true;
    }
}
