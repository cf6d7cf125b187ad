namespace Lamplight.Game;

// Starting, changing and stopping pieces: every change of volume is a fade of a source, with the source as its id.
public sealed partial class SyncBGMPlayer
{
    /// <summary>
    /// Plays a piece of the play list from the start point, fading each stem to its gain times the volume, or
    /// times its own factor when factors are given. Another piece that plays fades out on two other groups.
    /// </summary>
    public void Play(string clipName, float volume, float duration, Ease openEaseType, Ease closeEaseType,
        float startPoint, float[]? setVolumes)
    {
        var piece = Find(clipName);
        if (piece is null)
            return;
        if (currentSetting is not null && currentSetting != piece)
        {
            Stop(duration, closeEaseType);
            SwapSource(ref mainAudioLine, ref subAudioLine);
            Stop(duration, closeEaseType);
            SwapSource(ref mainAudioLine, ref clossFadeAudioLine);
        }
        currentSetting = piece;
        var stems = Math.Min(piece.clips.Count, mainAudioLine.Count);
        for (var i = 0; i < stems; i++)
        {
            var stem = piece.clips[i];
            var source = mainAudioLine[i];
            source.Clip = stem.clip;
            source.Volume = 0f;
            source.Priority = PlayingPriority;
            source.TimeSamples = 0;
            source.Play();
            source.Time = startPoint;
            Tweens.Kill(source);
            if (setVolumes is null)
                source.FadeTo(stem.volume * volume, duration, openEaseType);
            else if (i < setVolumes.Length)
                source.FadeTo(setVolumes[i] * stem.volume, duration, openEaseType);
        }
        currentClipVolumes = setVolumes;
        AlignStems();
        syncTime = 0f;
        preTime = startPoint;
    }

    /// <summary>Fades the main group out, stopping each source when its fade ends; returns where the first stem was.</summary>
    public float Stop(float duration, Ease easeType)
    {
        var position = StemTime();
        foreach (var source in mainAudioLine)
        {
            Tweens.Kill(source);
            source.Priority = AudioSource.DefaultPriority;
            FadeOutAndStop(source, duration, easeType, clearsPreTime: true);
        }
        return position;
    }

    /// <summary>Ends the music at once for every caller and fades all three groups out; returns where the first stem was.</summary>
    public float StopAll(float duration, Ease easeType)
    {
        var position = StemTime();
        if (currentSetting?.clips is null)
            return 0f;
        for (var i = 0; i < Channels; i++)
        {
            CompleteFades(mainAudioLine, i);
            CompleteFades(subAudioLine, i);
            CompleteFades(clossFadeAudioLine, i);
            currentSetting = null;
            FadeOut(mainAudioLine, i, duration, easeType);
            FadeOut(subAudioLine, i, duration, easeType);
            FadeOut(clossFadeAudioLine, i, duration, easeType);
        }
        return position;
    }

    /// <summary>Fades each stem of the current piece to its factor times its gain.</summary>
    public void FadeChange(float[] volumes, float duration, Ease easeType)
    {
        if (currentSetting is null)
            return;
        var stems = Math.Min(Math.Min(currentSetting.clips.Count, mainAudioLine.Count), volumes.Length);
        for (var i = 0; i < stems; i++)
        {
            var source = mainAudioLine[i];
            Tweens.Kill(source);
            source.FadeTo(volumes[i] * currentSetting.clips[i].volume, duration, easeType);
        }
        currentClipVolumes = volumes;
    }

    /// <summary>Fades one stem to its factor times its gain and keeps the factor.</summary>
    public void FadeChange(int index, float volume, float duration, Ease easeType)
    {
        if (currentSetting is null || index < 0 || index >= Math.Min(currentSetting.clips.Count, mainAudioLine.Count))
            return;
        var source = mainAudioLine[index];
        Tweens.Kill(source);
        source.FadeTo(volume * currentSetting.clips[index].volume, duration, easeType);
        if (currentClipVolumes is not null && index < currentClipVolumes.Length)
            currentClipVolumes[index] = volume;
    }

    private SyncBGMClip? Find(string clipName)
    {
        foreach (var piece in registeredClips)
        {
            if (piece.name == clipName)
                return piece;
        }
        return null;
    }

    /// <summary>The first stem's position in seconds: the piece's clock.</summary>
    private float StemTime() => mainAudioLine.Count > 0 ? mainAudioLine[0].Time : 0f;

    // Positions are copied in samples, so the stems line up to the sample.
    private void AlignStems()
    {
        if (mainAudioLine.Count == 0)
            return;
        var position = mainAudioLine[0].TimeSamples;
        var stems = Math.Min(currentSetting?.clips.Count ?? 0, mainAudioLine.Count);
        for (var i = 1; i < stems; i++)
            mainAudioLine[i].TimeSamples = position;
    }

    private static void CompleteFades(List<AudioSource> group, int index)
    {
        if (index < group.Count)
            Tweens.Complete(group[index]);
    }

    private void FadeOut(List<AudioSource> group, int index, float duration, Ease easeType)
    {
        if (index < group.Count)
            FadeOutAndStop(group[index], duration, easeType, clearsPreTime: false);
    }

    private void FadeOutAndStop(AudioSource source, float duration, Ease easeType, bool clearsPreTime)
    {
        source.FadeTo(0f, duration, easeType).OnComplete(() =>
        {
            if (clearsPreTime)
                preTime = 0f;
            source.Stop();
            source.Clip = null;
        });
    }
}
