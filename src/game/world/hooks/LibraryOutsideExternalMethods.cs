/*
 * Keeps a basket's stop as an index in the BASKET_POS save flag. FCStart places the basket at the
 * saved stop without a tween, while Right and Left go through Haul, which reads the flag again,
 * stores the new stop and then starts the move and its sound.
 */
namespace Lamplight.Game;

/// <summary>The basket outside the library, hauled left and right along its stops; its stop is a flag.</summary>
public sealed class LibraryOutsideExternalMethods : FCScriptlet
{
    public const string FrictionClip = "friction_basket";
    public const float MoveSeconds = 0.5f;

    public Transform? basket;

    /// <summary>The basket's stops, left to right.</summary>
    public List<Transform> basketPositions = [];

    public AudioSource? basketSource;
    public SEPlayList? sePlayList;

    /// <summary>The stop last read or written.</summary>
    public int basketpos;

    public override void FCAwake() => isStartOnly = true;

    public override void FCStart()
    {
        if (NoSceneSaveData.Instance is not { } flags)
            return;
        basketpos = flags.getIntValue(SaveIDWithIntValue.BASKET_POS);
        // An index outside the list leaves the basket where the scene put it.
        if (basket is not null && basketpos >= 0 && basketpos < basketPositions.Count)
            basket.Position = basketPositions[basketpos].Position;
        flags.setIntValue(SaveIDWithIntValue.BASKET_POS, basketpos);
    }

    public void Right() => Haul(1);

    public void Left() => Haul(-1);

    private void Haul(int step)
    {
        if (NoSceneSaveData.Instance is not { } flags || basketPositions.Count == 0)
            return;
        basketpos = flags.getIntValue(SaveIDWithIntValue.BASKET_POS);
        // With three stops, Right at stop 2 clamps 3 back to 2, so nothing moves or sounds.
        var next = Math.Clamp(basketpos + step, 0, basketPositions.Count - 1);
        if (next == basketpos)
            return;
        basketpos = next;
        // Stored before the tween ends, so a second haul counts from the new stop.
        flags.setIntValue(SaveIDWithIntValue.BASKET_POS, next);
        basket?.MoveTo(basketPositions[next].Position, MoveSeconds).SetEase(Ease.InOutSine);
        if (basketSource is null)
            return;
        basketSource.Clip = sePlayList?.GetClip(FrictionClip);
        basketSource.Play();
    }
}
