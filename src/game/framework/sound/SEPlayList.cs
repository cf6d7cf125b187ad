namespace Lamplight.Game;

/// <summary>A named list of sound clips, held by the sound player for the common sounds and by scene objects for their own.</summary>
public class SEPlayList : NCScriptlet
{
    public List<SEClip> registeredClips = [];

    /// <summary>The clip of the first entry of that name, or none.</summary>
    public AudioClip? GetClip(string name) =>
        Named.First(registeredClips, name, static e => e.name)?.clip;

    /// <summary>One entry of the list: the name it is asked for by and its clip.</summary>
    public sealed class SEClip
    {
        public string name = "";
        public AudioClip? clip;
    }
}
