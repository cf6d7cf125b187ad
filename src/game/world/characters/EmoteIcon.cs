namespace Lamplight.Game;

/// <summary>An icon over a character that shows for a moment each time it is switched on, with a sound.</summary>
public sealed class EmoteIcon : FCScriptlet
{
    private const float SoundVolume = 1f;

    public float duration = 2f;

    /// <summary>A common sound's name; empty for silence.</summary>
    [CommonSound]
    public string sound = "";

    protected override void OnHostEnable()
    {
        base.OnHostEnable();
        Tweens.Kill(this);
        if (sound.Length > 0)
            SEPlayer.Instance?.PlayOneShot(sound, SoundVolume, true);
        Tweens.DelayedCall(duration, Hide).SetUnscaled().SetId(this);
    }

    private void Hide() => SceneObject.SetActive(false);
}
