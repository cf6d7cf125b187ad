/*
 * Turns the source's fields into commands for its channel by comparing them with the copies sent
 * last, and reads back the playing flag and position once the channel has caught up. HasChannel
 * claims a channel on first need, and LetGo gives it up. Play and PlayOneShot call SendChanges
 * before their own command, so the settings go ahead of the sound they shape.
 */
namespace Lamplight.Engine;

// The source's side of its channel: what it sent, and catching up with what the sound thread reports.
public sealed partial class AudioSource
{
    /// <summary>Sends what changed in the fields since the last frame; the service calls it at the frame's end.</summary>
    internal void SendChanges()
    {
        if (channel < 0)
            return;
        if (Clip != sentClip)
        {
            CatchUp();
            // A new clip stops the old one, and plays from its start.
            sentClip = Clip;
            if (playing)
                Stop();
            position = 0;
        }
        // Comes before the comparison, which leaves out the bus: resolving anew clears
        // settingsSent and so forces a send.
        ResolveOutput();
        var volume = Math.Clamp(Volume, 0f, 1f);
        var pitch = Math.Clamp(Pitch, 0f, MaxPitch);
        if (settingsSent && volume == sentVolume && pitch == sentPitch && Loop == sentLoop && Mute == sentMute)
            return;
        settingsSent = true;
        (sentVolume, sentPitch, sentLoop, sentMute) = (volume, pitch, Loop, Mute);
        var command = new SoundCommand
        {
            Kind = SoundCommandKind.Settings,
            Volume = volume,
            Pitch = pitch,
            Loop = Loop,
            Mute = Mute,
            Bus = bus,
        };
        Audio.Send(channel, ref command);
    }

    private void SendToChannel(SoundCommandKind kind)
    {
        if (channel < 0)
            return;
        var command = new SoundCommand { Kind = kind };
        Audio.Send(channel, ref command);
    }

    private void CatchUp()
    {
        // Until the channel has caught up, the fields keep what was asked for; the older view
        // would undo a Play or Seek just made.
        if (channel < 0 || !Audio.CaughtUp(channel))
            return;
        var view = Audio.View;
        playing = (view.Flags[channel] & SoundState.Playing) != 0;
        position = view.Position[channel];
    }

    private bool HasChannel()
    {
        if (channel < 0)
        {
            channel = Audio.Claim(this);
            settingsSent = false;
            // The clip counts as sent, so SendChanges sees no change of clip and a position sought
            // before the claim survives into Play.
            sentClip = Clip;
        }
        return channel >= 0;
    }

    private void LetGo()
    {
        if (channel < 0)
            return;
        // Stop sends through the channel, so it must precede the release.
        Stop();
        Audio.Release(channel);
        channel = -1;
    }

    private void ResolveOutput()
    {
        if (ReferenceEquals(resolvedOutput, Output) && resolvedVersion == Audio.GraphVersion)
            return;
        resolvedOutput = Output;
        resolvedVersion = Audio.GraphVersion;
        var found = Audio.BusOf(Output);
        if (found < 0 && !reportedOutput)
        {
            reportedOutput = true;
            var lacking = Audio.Mixer is null ? "no mixer is in use" : $"the mixer '{Audio.Mixer.Name}' does not have it";
            Log.Error($"The sound source sends to the group '{Output}', but {lacking}; it plays through the master.", this);
        }
        bus = Math.Max(0, found);
        settingsSent = false;
    }
}
