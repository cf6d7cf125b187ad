namespace Lamplight.Game;

/// <summary>
/// Makes a player's pads vibrate by clip name, but only for a player who has used a controller. Off until the
/// scene data switches it on.
/// </summary>
public sealed class VibrationPlayer : FCSingletonScriptlet<VibrationPlayer>
{
    public VibrationPlayList? clips;

    /// <summary>While set, nothing vibrates and nothing is stopped.</summary>
    public bool isIgnoreVib = true;

    /// <summary>Runs the motors of every pad of the player (0 the first, 1 the second) at the clip's power.</summary>
    public void Play(string? name, int playerNum)
    {
        if (name is null || isIgnoreVib || clips?.GetClip(name) is not { } clip)
            return;
        if (PlayerWithController(playerNum) is not { } player)
            return;
        var seconds = clip.isLoop ? float.PositiveInfinity : clip.duration;
        foreach (var pad in player.Pads)
        {
            if (!pad.SupportsVibration)
                continue;
            // A silent clip is no way to stop: it leaves every motor as it is.
            if (clip.power == 0f)
                return;
            pad.SetMotor(0, clip.power, seconds);
            if (pad.MotorCount >= 2)
                pad.SetMotor(1, clip.power, seconds);
        }
    }

    public void Stop(int playerNum)
    {
        if (isIgnoreVib || (uint)playerNum >= Input.PlayerCount)
            return;
        foreach (var pad in Input.GetPlayer(playerNum).Pads)
            pad.StopVibration();
    }

    protected override void OnHostDisable()
    {
        base.OnHostDisable();
        if (!QuitScript.applicationIsQuitting)
            Stop(0);
    }

    private static Player? PlayerWithController(int playerNum)
    {
        if ((uint)playerNum >= Input.PlayerCount || ControllerMappingCenter.Instance is not { } mapping)
            return null;
        var player = Input.GetPlayer(playerNum);
        return mapping.GetCurrentController(player) is null ? null : player;
    }
}
