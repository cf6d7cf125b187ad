namespace Lamplight.Game;

/// <summary>A test button's sound check: plays its piece of music from the start with its own stem volumes.</summary>
public sealed class SoundTest : Component
{
    private const float FadeSeconds = 1f;

    public SyncBGMClip? clip;

    public float[] defaultVolumes = [];

    /// <summary>Plays the piece; the start point it is given is not used.</summary>
    public void Play(int startpoint)
    {
        if (clip is not null)
            SyncBGMPlayer.Instance?.Play(clip.name, 1f, FadeSeconds, Ease.InSine, Ease.InSine, 0f, defaultVolumes);
    }
}
