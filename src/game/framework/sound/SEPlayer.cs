namespace Lamplight.Game;

/// <summary>
/// The one player of sound effects: the common sounds by name, as one-shots or on a few looping channels,
/// the sources of scene objects, and the voice source with its pitch glides.
/// </summary>
public sealed partial class SEPlayer : FCSingletonScriptlet<SEPlayer>
{
    public const string LoopChannelName = "LoopAudioSource";

    /// <summary>The player whose pad the sounds shake.</summary>
    private const int FirstPlayer = 0;

    public AudioSource? oneShotSource;
    public int channels = 4;

    /// <summary>Copied for each loop channel; it carries the mixer group and is set to loop.</summary>
    public AudioSource? sourceTemplate;

    public SEPlayList? commonSEPlayList;
    public AudioSource? voiceSEPlayer;
    public List<AudioSource> lines = [];

    public override void FCAwake()
    {
        if (sourceTemplate is null)
            return;
        for (var i = 0; i < channels; i++)
        {
            var copy = SceneObject.Instantiate(sourceTemplate.SceneObject, Transform);
            copy.Name = LoopChannelName + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (copy.GetComponent<AudioSource>() is { } line)
                lines.Add(line);
        }
    }

    /// <summary>
    /// Plays a common sound once; with isVib player 1's pad shakes with the clip named like the sound's clip,
    /// then with the one of the name asked for.
    /// </summary>
    public void PlayOneShot(string clipName, float volume, bool isVib)
    {
        if (CommonClip(clipName) is not { } clip)
            return;
        PlayOneShot(clip, volume, isVib);
        if (isVib)
            VibrationPlayer.Instance?.Play(clipName, FirstPlayer);
    }

    /// <summary>Plays the clip once over whatever the one-shot source plays; with isVib the pad shakes with the clip's name.</summary>
    public void PlayOneShot(AudioClip? clip, float volume, bool isVib)
    {
        if (clip is null)
            return;
        oneShotSource?.PlayOneShot(clip, volume);
        if (isVib)
            VibrationPlayer.Instance?.Play(OwnName(clip), FirstPlayer);
    }

    // The pad starts shaking before a channel is sought, so a sound dropped for want of one still shakes it.
    public void PlayLoop(string clipName, float volume)
    {
        if (CommonClip(clipName) is not { } clip)
            return;
        VibrationPlayer.Instance?.Play(clipName, FirstPlayer);
        PlayLoop(clipName, clip, volume);
    }

    /// <summary>Plays on the first free loop channel, or not at all when every channel plays.</summary>
    public void PlayLoop(string key, AudioClip? clip, float volume)
    {
        foreach (var line in lines)
        {
            if (line.IsPlaying)
                continue;
            line.Volume = volume;
            line.Clip = clip;
            // The key names the clip itself, so every later user of the clip sees it.
            if (clip is not null)
                clip.Name = key;
            line.Play();
            return;
        }
    }

    public void ChangeVolume(string key, float volume)
    {
        foreach (var line in lines)
        {
            if (line.IsPlaying && line.Clip?.Name == key)
                line.Volume = volume;
        }
    }

    /// <summary>Stops every channel that loops the key, and player 1's pad, whether or not one did.</summary>
    public void StopLoop(string key)
    {
        foreach (var line in lines)
        {
            if (line.IsPlaying && line.Clip?.Name == key)
                line.Stop();
        }
        VibrationPlayer.Instance?.Stop(FirstPlayer);
    }

    /// <summary>Plays a scene object's source, whose clip and loop its owner has set.</summary>
    public void PlayOnStage(AudioSource? source, float volume)
    {
        if (source is null)
            return;
        source.Volume = volume;
        source.Play();
    }

    public void StopOnStage(AudioSource? source) => source?.Stop();

    private AudioClip? CommonClip(string clipName) => commonSEPlayList?.GetClip(clipName);

    /// <summary>The clip's own name, by which the vibrations and the step sounds know it.</summary>
    internal static string OwnName(AudioClip clip) => Named.OwnName(clip);
}
