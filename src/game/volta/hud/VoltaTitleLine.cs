namespace Lamplight.Game;

/// <summary>
/// The line under the title's name, which says who the game is played with: against 195, or by two players.
/// The set is turned on for one or two players before the television's scene loads, so the line is chosen as
/// the scene is made, before its label first reads its text.
/// </summary>
public sealed class VoltaTitleLine : FCScriptlet
{
    public LanguageText? line;

    [TextKey]
    public string onePlayerTextid = "";

    [TextKey]
    public string twoPlayersTextid = "";

    public override void FCAwake()
    {
        base.FCAwake();
        if (line is null)
            return;
        var twoPlayers = NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE) == true;
        line.textid = twoPlayers ? twoPlayersTextid : onePlayerTextid;
    }
}
