namespace Lamplight.Game;

// Commands of sound effects, stage sounds and the layered music.
public partial class MultiMethodScript
{
    private const int FirstPlayer = 0;

    public void PlayCommonSE(EventSettings.MethodInfo info)
    {
        if (info.isLoop)
            SEPlayer.Instance?.PlayLoop(info.audioClipName, info.volume);
        else
            SEPlayer.Instance?.PlayOneShot(info.audioClipName, info.volume, true);
    }

    public void StopCommonSE(EventSettings.MethodInfo info) => SEPlayer.Instance?.StopLoop(info.audioClipName);

    public void PlayStageSE(EventSettings.MethodInfo info)
    {
        if (!Has(info.targetSEPlayList, info, nameof(info.targetSEPlayList))
            || !Has(info.targetAudioSource, info, nameof(info.targetAudioSource)))
            return;
        var clip = info.targetSEPlayList.GetClip(info.audioClipName);
        VibrationPlayer.Instance?.Play(info.audioClipName, FirstPlayer);
        info.targetAudioSource.Clip = clip;
        info.targetAudioSource.Loop = info.isLoop;
        SEPlayer.Instance?.PlayOnStage(info.targetAudioSource, info.volume);
    }

    public void StopStageSE(EventSettings.MethodInfo info)
    {
        if (!Has(info.targetAudioSource, info, nameof(info.targetAudioSource)))
            return;
        SEPlayer.Instance?.StopOnStage(info.targetAudioSource);
        VibrationPlayer.Instance?.Stop(FirstPlayer);
    }

    /// <summary>Music that already plays only fades its stems; a start point may come from a flag, and is kept in the record.</summary>
    public void PlayBGM(EventSettings.MethodInfo info)
    {
        if (info.useFloatKey)
            info.startPoint = EventSettings.Flags.getFloatValue(info.startPointKey);
        var music = SyncBGMPlayer.Instance;
        if (music is null)
            return;
        if (music.isPlaying(info.audioClipName))
            music.FadeChange([.. info.volumes], info.duration, info.openSoundEase);
        else
        {
            music.Play(info.audioClipName, info.volume, info.duration, info.openSoundEase, info.closeSoundEase,
                info.startPoint, [.. info.volumes]);
        }
    }

    /// <summary>Stops all music, keeping where it stopped in a flag when asked, for a later start from there.</summary>
    public void StopBGM(EventSettings.MethodInfo info)
    {
        var music = SyncBGMPlayer.Instance;
        if (music is null)
            return;
        var position = music.StopAll(info.duration, info.closeSoundEase);
        if (info.useFloatKey)
            EventSettings.Flags.setFloatValue(info.startPointKey, position);
    }

    public void ChangeVolume(EventSettings.MethodInfo info) =>
        SyncBGMPlayer.Instance?.FadeChange([.. info.volumes], info.duration, info.openSoundEase);
}
