namespace Lamplight.Game;

/// <summary>
/// A scene's music: resolves the stems of its pieces to the clips of the loaded bundles, hands the list to the
/// music player and starts the default piece, or only brings its stems to their volumes when it already plays.
/// </summary>
public class SyncBGMPlayList : FCScriptlet
{
    public const float DefaultFade = 1f;

    public List<SyncBGMClip> registeredClips = [];

    /// <summary>One factor for each stem of the default piece.</summary>
    public List<float> defaultVolumes = [];

    public string defaultBGM = "";
    public bool isAutoInit;

    public override void FCAwake() => isStartOnly = true;

    public override void FCStart()
    {
        if (isAutoInit)
            Init();
    }

    /// <summary>Rebuilds the stems of every piece from their clip names, then starts the music.</summary>
    public void Init()
    {
        var resources = AudioResourceList.Instance;
        foreach (var piece in registeredClips)
        {
            var stems = new List<SyncBGMClip.SyncBGMLine>(piece.clipNames.Count);
            foreach (var line in piece.clipNames)
                stems.Add(new SyncBGMClip.SyncBGMLine { clip = resources?.GetClip(line.name), volume = line.volume });
            // The pieces are shared assets, so the rebuilt stems stay on them.
            piece.clips = stems;
        }
        ProcAfterLoad();
    }

    public void ProcAfterLoad()
    {
        if (onLog)
            Log.Info("ProcAfterLoad: Count=" + registeredClips.Count, this);
        var player = SyncBGMPlayer.Instance;
        if (player is null)
            return;
        player.SetPlayList(registeredClips, false);
        if (player.isPlaying(defaultBGM))
            player.FadeChange([.. defaultVolumes], DefaultFade, Ease.InOutSine);
        else
            player.Play(defaultBGM, 1f, DefaultFade, Ease.InSine, Ease.InSine, 0f, [.. defaultVolumes]);
    }
}
