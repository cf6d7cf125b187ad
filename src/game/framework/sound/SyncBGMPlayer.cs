namespace Lamplight.Game;

/// <summary>
/// The music player: plays a piece's stems in lock-step on one of three rotating groups of sources, cross-fades
/// to the next piece on another group, loops a piece onto the second group with a self cross-fade, and holds
/// the mixer whose parameters the rest of the game sets.
/// </summary>
public sealed partial class SyncBGMPlayer : FCSingletonScriptlet<SyncBGMPlayer>
{
    /// <summary>How far ahead of the loop point a frame starts the loop pass, in seconds.</summary>
    public const float LoopLead = 0.01f;

    /// <summary>How much playback passes between two realignments of the stems, in seconds.</summary>
    public const float ResyncSeconds = 5f;

    public const float AppPauseFade = 0.5f;

    private const int PlayingPriority = 10;

    public int Channels = 4;
    public List<AudioSource> mainAudioLine = [];
    public List<AudioSource> subAudioLine = [];
    public List<AudioSource> clossFadeAudioLine = [];
    public List<SyncBGMClip> registeredClips = [];
    public List<SyncBGMClip>? clossfadeClips = [];
    public AudioSource? sourceTemplate;
    public AudioMixer? mixer;
    public float pausePos;
    public float[]? pauseVolumes;
    public SyncBGMClip? currentSetting;
    public float[]? currentClipVolumes;
    public float syncTime;
    public float preTime;

    public override void FCAwake()
    {
        if (mixer is not null)
            Audio.Mixer = mixer;
    }

    public override void FCStart()
    {
        if (Channels <= 0 || sourceTemplate is null)
            return;
        AddGroup(mainAudioLine, "GroupASource");
        AddGroup(subAudioLine, "GroupBSource");
        AddGroup(clossFadeAudioLine, "GroupCSource");
    }

    public override void FCUpdate()
    {
        var piece = currentSetting;
        if (piece is null)
            return;
        if (piece.isLoop && piece.loopPoint > 0f)
        {
            var t = StemTime();
            if (piece.loopPoint <= t + LoopLead || t < preTime)
                LoopPass(piece);
            preTime = StemTime();
        }
        var now = StemTime();
        if (now - syncTime > ResyncSeconds)
        {
            syncTime = now;
            AlignStems();
        }
    }

    /// <summary>The new list becomes current; the old one is released after the current piece's loop fade-out.</summary>
    public void SetPlayList(List<SyncBGMClip> clip, bool dontDestroy)
    {
        clossfadeClips = registeredClips;
        registeredClips = clip;
        if (!dontDestroy && currentSetting is not null)
            Invoke(nameof(KillClossFadeClips), currentSetting.selfClossFadeOutDuration);
    }

    public void KillClossFadeClips() => clossfadeClips = null;

    /// <summary>Whether the named piece is current and its first stem plays.</summary>
    public bool isPlaying(string name) =>
        currentSetting is not null && currentSetting.name == name && mainAudioLine.Count > 0 && mainAudioLine[0].IsPlaying;

    /// <summary>The present volume of each source of the main group, one a stem of the current piece.</summary>
    public float[] GetCurrentVolumes()
    {
        var stems = currentSetting?.clips.Count ?? 0;
        var volumes = new float[Math.Min(stems, mainAudioLine.Count)];
        for (var i = 0; i < volumes.Length; i++)
            volumes[i] = mainAudioLine[i].Volume;
        return volumes;
    }

    public static void SwapSource(ref List<AudioSource> a, ref List<AudioSource> b) => (a, b) = (b, a);

    public void Pause(float duration, Ease curve)
    {
        if (currentSetting is null)
            return;
        pausePos = StemTime();
        pauseVolumes = currentClipVolumes;
        Stop(duration, curve);
    }

    public void Resume(float duration, Ease curve)
    {
        if (currentSetting is not null)
            Play(currentSetting.name, 1f, duration, curve, Ease.Unset, pausePos, pauseVolumes);
    }

    protected override void OnHostAppPause(bool paused)
    {
        if (onLog)
            Log.Info(paused ? "Pause" : "Resume", this);
        if (paused)
            Pause(AppPauseFade, Ease.InSine);
        else
            Resume(AppPauseFade, Ease.InSine);
    }

    private void LoopPass(SyncBGMClip piece)
    {
        var volumes = currentClipVolumes;
        Stop(piece.selfClossFadeOutDuration, piece.loopFadeOutEase);
        SwapSource(ref mainAudioLine, ref subAudioLine);
        Play(piece.name, 1f, piece.selfClossFadeInDuration, piece.loopFadeInEase, piece.loopFadeInEase, piece.introPoint,
            volumes);
    }

    private void AddGroup(List<AudioSource> group, string name)
    {
        for (var i = 0; i < Channels; i++)
        {
            var copy = SceneObject.Instantiate(sourceTemplate!.SceneObject, Transform);
            copy.Name = name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (copy.GetComponent<AudioSource>() is { } source)
                group.Add(source);
        }
    }
}
