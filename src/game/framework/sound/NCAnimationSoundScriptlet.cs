namespace Lamplight.Game;

/// <summary>Plays the sounds that an object's animation clips call for at their marked times.</summary>
public class NCAnimationSoundScriptlet : NCScriptlet
{
    public float volume = 1f;
    public SEPlayList? playList;
    public AudioSource? source;
    public bool ignore;

    /// <summary>The search group Hal must stand in for the pad to shake with the sound; empty for any.</summary>
    public string specifyHalGroup = "";

    /// <summary>Plays a clip of its own list on its own source.</summary>
    public void PlayStageSE(string clipName)
    {
        if (ignore || source is null)
            return;
        source.Clip = playList?.GetClip(clipName);
        SEPlayer.Instance?.PlayOnStage(source, volume);
        if (specifyHalGroup.Length == 0 || specifyHalGroup == Hal.Instance?.GetSearchGroup())
            VibrationPlayer.Instance?.Play(clipName, 0);
    }

    public void PlayCommonSE(string clipName)
    {
        if (!ignore)
            SEPlayer.Instance?.PlayOneShot(clipName, volume, true);
    }
}
