namespace Lamplight.Game;

// The voice source, on which the talk window plays its blips with short pitch glides.
public sealed partial class SEPlayer
{
    /// <summary>How far a glide takes the pitch from its base.</summary>
    public const float GlideStep = 0.25f;

    public void StartVoice(float basePitch)
    {
        if (voiceSEPlayer is null)
            return;
        Tweens.Kill(voiceSEPlayer);
        voiceSEPlayer.Volume = 1f;
        voiceSEPlayer.Pitch = basePitch;
    }

    /// <summary>Glides up from the base pitch, unless a glide is still under way: glides never stack.</summary>
    public void PitchUp(float duration, float basePitch) => Glide(duration, basePitch, basePitch + GlideStep);

    public void PitchDown(float duration, float basePitch) => Glide(duration, basePitch, basePitch - GlideStep);

    public void ResetPitch(float basePitch)
    {
        if (voiceSEPlayer is null)
            return;
        Tweens.Kill(voiceSEPlayer);
        voiceSEPlayer.Pitch = basePitch;
    }

    public void PlayVoice(AudioClip? clip, float volume, float basePitch)
    {
        if (clip is null || voiceSEPlayer is null)
            return;
        voiceSEPlayer.Volume = volume;
        voiceSEPlayer.Pitch = basePitch;
        voiceSEPlayer.PlayOneShot(clip);
    }

    public void PlayVoice(AudioClip? clip, float volume)
    {
        if (clip is null || voiceSEPlayer is null)
            return;
        voiceSEPlayer.Volume = volume;
        voiceSEPlayer.PlayOneShot(clip);
    }

    public void PlayVoice(string clipName, float volume, float basePitch) =>
        PlayVoice(CommonClip(clipName), volume, basePitch);

    public void PlayVoice(string clipName, float volume) => PlayVoice(CommonClip(clipName), volume);

    /// <summary>Loops a common sound on the voice source; a running glide ends even when the name is unknown.</summary>
    public void PlayLoopVoice(string clipName, float volume, float basePitch)
    {
        if (voiceSEPlayer is null)
            return;
        Tweens.Kill(voiceSEPlayer);
        if (CommonClip(clipName) is not { } clip)
            return;
        voiceSEPlayer.Clip = clip;
        voiceSEPlayer.Volume = volume;
        voiceSEPlayer.Loop = true;
        voiceSEPlayer.Pitch = basePitch;
        voiceSEPlayer.Play();
    }

    /// <summary>Lets the voice loop play to its end.</summary>
    public void EndVoice()
    {
        if (voiceSEPlayer is not null)
            voiceSEPlayer.Loop = false;
    }

    public bool IsPlayingLoopVoice() => voiceSEPlayer is not null && voiceSEPlayer.IsPlaying;

    public void ChangeVolumeVoice(string key, float volume)
    {
        if (voiceSEPlayer is not null)
            voiceSEPlayer.Volume = volume;
    }

    public void StopLoopVoice()
    {
        if (voiceSEPlayer is null)
            return;
        voiceSEPlayer.Stop();
        voiceSEPlayer.Clip = null;
    }

    private void Glide(float duration, float basePitch, float end)
    {
        if (voiceSEPlayer is null || Tweens.IsTweening(voiceSEPlayer))
            return;
        voiceSEPlayer.Pitch = basePitch;
        Tweens.To(voiceSEPlayer, SourceTweens.Pitch, end, duration).SetEase(Ease.OutSine).SetId(voiceSEPlayer);
    }
}
