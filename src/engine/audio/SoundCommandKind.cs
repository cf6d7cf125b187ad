namespace Lamplight.Engine;

/// <summary>What a command from the main thread asks of the sound thread.</summary>
internal enum SoundCommandKind : byte
{
    Claim,
    Play,
    Stop,
    Seek,
    Settings,
    OneShot,
    Bus,
    Graph,
}
