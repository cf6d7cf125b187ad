namespace Lamplight.Game;

/// <summary>Knocks Hal back when he walks into it, and takes the stick from him for a moment.</summary>
public sealed class BlowColliderScript : NCScriptlet
{
    public const float BlockSeconds = 0.5f;

    private const string HalTag = "Hal";

    /// <summary>The impulse given to Hal.</summary>
    public Vector2 power;

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(HalTag))
            BlowRequest(other);
    }

    public void BlowRequest(Collider2D other)
    {
        other.Body?.AddImpulse(power);
        Hal.Instance?.SetBlockingTime(BlockSeconds);
    }
}
