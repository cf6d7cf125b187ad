namespace Lamplight.Game;

/// <summary>
/// The one player of sound effects: the common sounds by name, as one-shots or on a few looping channels,
/// the sources of scene objects, and the voice source with its pitch glides.
/// </summary>
public sealed partial class SEPlayer : FCSingletonScriptlet<SEPlayer>
{
    public const string LoopChannelName = "LoopAudioSource";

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

    public void PlayOneShot(string clipName, float volume, bool isVib)
    {
        if (CommonClip(clipName) is { } clip)
            PlayOneShot(clip, volume, isVib);
    }

    public void PlayOneShot(AudioClip? clip, float volume, bool isVib)
    {
        if (clip is null)
            return;
        oneShotSource?.PlayOneShot(clip, volume);
    }

    public void PlayLoop(string clipName, float volume)
    {
        if (CommonClip(clipName) is { } clip)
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

    public void StopLoop(string key)
    {
        foreach (var line in lines)
        {
            if (line.IsPlaying && line.Clip?.Name == key)
                line.Stop();
        }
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
}
