namespace Lamplight.Game;

/// <summary>
/// The fade of what shows with the search area's choice, its icon and the search key's words alike: a fade already
/// on its way to the same alpha goes on rather than starting again each step, and a group already there is left.
/// </summary>
public sealed class SearchFade
{
    public const float Seconds = 0.4f;

    // The alpha of the fade under way.
    private float fadingTo = -1f;

    public void Toward(CanvasGroup group, float alpha)
    {
        if (Tweens.IsTweening(group) ? alpha == fadingTo : group.Alpha == alpha)
            return;
        fadingTo = alpha;
        Tweens.Kill(group);
        group.FadeTo(alpha, Seconds).SetEase(Ease.OutExpo).SetId(group);
    }
}
