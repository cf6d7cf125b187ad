/*
 * Turns each queued command into changes of the channels, one-shots and mix graph that the mixer
 * reads later in the same block. Drain calls Apply for one command after another, and Apply hands
 * the channel's playback changes to Play, Stop, Seek or StartOneShot. They stamp times with clock,
 * which is still the block's first sample because RenderBlock advances it only after mixing.
 */
namespace Lamplight.Engine;

// How the sound thread carries out the main thread's commands, at the start of a block.
public sealed partial class SoundRenderer
{
    internal void Apply(in SoundCommand command)
    {
        switch (command.Kind)
        {
            case SoundCommandKind.Bus:
                // The unsigned comparison also turns away negative targets, as -1 becomes
                // 4294967295. Bus and graph commands return before the channel lookup because
                // their Target is not a channel.
                if ((uint)command.Target < (uint)graph.Buses.Length)
                    graph.Buses[command.Target].Set(command.Volume, command.Cutoff, command.Reverb, immediately: false);
                return;
            case SoundCommandKind.Graph:
                graph = (MixGraph)command.Payload!;
                return;
        }
        ref var channel = ref channels[command.Target];
        channel.Sequence = command.Sequence;
        switch (command.Kind)
        {
            case SoundCommandKind.Claim:
                // The tail is carried over so that a sound still fading out there can finish.
                // Sequence is set again because the whole struct is replaced.
                channel = new SoundChannel { Tail = channel.Tail, Volume = 1f, Pitch = 1f, Sequence = command.Sequence };
                channelCount = Math.Max(channelCount, command.Target + 1);
                break;
            case SoundCommandKind.Settings:
                channel.Volume = command.Volume;
                channel.Pitch = command.Pitch;
                channel.Loop = command.Loop;
                channel.Mute = command.Mute;
                channel.Bus = command.Bus;
                break;
            case SoundCommandKind.Play:
                Play(ref channel, (AudioClip)command.Payload!, command.Position);
                break;
            case SoundCommandKind.Stop:
                Stop(ref channel, command.Target);
                break;
            case SoundCommandKind.Seek:
                Seek(ref channel, command.Position, command.Clock);
                break;
            case SoundCommandKind.OneShot:
                StartOneShot(command.Target, (AudioClip)command.Payload!, command.Volume, command.Priority);
                break;
        }
    }

    private void Play(ref SoundChannel channel, AudioClip clip, double position)
    {
        // LetGo must come before Start, which would overwrite the playhead that the tail copies.
        channel.LetGo();
        if (!Wrap(ref position, clip.FrameCount, channel.Loop))
        {
            channel.Playing = false;
            channel.Main.Position = 0;
            return;
        }
        // A start at 0 has full gain at once, while one in mid-clip ramps up over 128 frames.
        channel.Main.Start(clip, position, clock, channel.TargetGain, fadeIn: position > 0);
        channel.Playing = true;
        channel.MovingSince = clock;
    }

    private void Stop(ref SoundChannel channel, int index)
    {
        channel.LetGo();
        channel.Playing = false;
        channel.Main.Position = 0;
        for (var i = 0; i < MaxOneShots; i++)
        {
            // One-shots fade in their own slots, which stay occupied until the fade ends.
            if (oneShots[i].Sounding && oneShots[i].Channel == index)
                oneShots[i].FadeOut();
        }
    }

    private void Seek(ref SoundChannel channel, double position, long seenAt)
    {
        ref var main = ref channel.Main;
        var moving = channel.Playing && main.Sounding;
        if (!moving || main.Clip is null)
        {
            main.Position = position;
            return;
        }
        // The main thread saw the position it asks for at an earlier sample; the sound has moved on since.
        var since = Math.Max(seenAt, channel.MovingSince);
        // With a step of 0.5, a position seen at sample 1000 and applied at 1512 moves on by 256
        // clip frames. Counting from MovingSince leaves out time before the latest start or jump.
        if (clock > since)
            position += (clock - since) * Step(main.Clip, channel.Pitch);
        if (!Wrap(ref position, main.Clip.FrameCount, channel.Loop))
        {
            channel.LetGo();
            channel.Playing = false;
            main.Position = 0;
            return;
        }
        // A shift of less than one frame needs no crossfade, so seeking to the position just read
        // leaves the sound unbroken. For a larger one the tail must be copied before Fade and
        // Position change, or it would fall silent or play from the new place.
        if (Math.Abs(position - main.Position) >= 1.0)
        {
            channel.Tail = main;
            channel.Tail.FadeOut();
            main.Fade = 0f;
            main.FadeIn();
        }
        main.Position = position;
        channel.MovingSince = clock;
    }

    private static bool Wrap(ref double position, int length, bool loop)
    {
        // A position equal to the length is already past the end. With a length of 1000, 2300.5
        // becomes 300.5 when looping and is refused otherwise.
        if (position < length)
            return true;
        if (!loop)
            return false;
        position %= length;
        return true;
    }

    private void StartOneShot(int owner, AudioClip clip, float scale, int priority)
    {
        var slot = -1;
        for (var i = 0; i < MaxOneShots && slot < 0; i++)
        {
            if (!oneShots[i].Sounding)
                slot = i;
        }
        if (slot < 0)
        {
            // All are busy: the least important gives way, and of equals the one that has played longest.
            var weakest = -1;
            for (var i = 0; i < MaxOneShots; i++)
            {
                var p = oneShots[i].Priority;
                // A larger number means less important. If the slots hold 10, 200 and 200, a new
                // sound of 128 takes the older 200, and one of 250 finds no slot and is dropped.
                if (p >= priority && (weakest < 0 || p > oneShots[weakest].Priority ||
                    (p == oneShots[weakest].Priority && oneShots[i].StartClock < oneShots[weakest].StartClock)))
                    weakest = i;
            }
            if (weakest < 0)
                return;
            slot = weakest;
        }
        ref var shot = ref oneShots[slot];
        // Start leaves Channel, Scale and Priority as the slot's previous sound had them, so they
        // are set after it.
        shot.Start(clip, 0, clock, channels[owner].TargetGain * scale, fadeIn: false);
        shot.Loop = false;
        shot.Channel = owner;
        shot.Scale = scale;
        shot.Priority = priority;
    }
}
