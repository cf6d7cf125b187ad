namespace Lamplight.Game;

/// <summary>
/// One piece of music: up to four stems that start together and stay in lock-step, each with its own gain, and
/// how the piece loops from its loop point back to its intro point.
/// </summary>
public sealed class SyncBGMClip : Asset
{
    public string name = "";

    /// <summary>The stems as played, made from <see cref="clipNames"/> when a play list resolves them.</summary>
    public List<SyncBGMLine> clips = [];

    public List<SyncBGMLineName> clipNames = [];
    public bool isLoop;

    /// <summary>The position of the first stem, in seconds, at which a loop pass starts; loops need it above 0.</summary>
    public float loopPoint;

    public float introPoint;
    public float selfClossFadeOutDuration = 1f;
    public Ease loopFadeOutEase = Ease.Linear;
    public float selfClossFadeInDuration;
    public Ease loopFadeInEase = Ease.Linear;

    /// <summary>A stem as played: its clip, none when no bundle holds it, and its own gain.</summary>
    public sealed class SyncBGMLine
    {
        public AudioClip? clip;
        public float volume = 1f;
    }

    /// <summary>A stem as authored: the name of its clip in the loaded bundles, and its own gain.</summary>
    public sealed class SyncBGMLineName
    {
        public string name = "";
        public float volume = 1f;
    }
}
