namespace Lamplight.Game;

/// <summary>Sends Hal back to the check point he passed last, as the check point areas recorded it.</summary>
public sealed partial class CheckPointExternalMethods : NCScriptlet
{
    private const string FallClip = "FALL_IDLE";

    public SaveIDWithStringValue key;
    public List<CheckPointData> checkPoint = [];

    public void HalFall() => Hal.Instance?.EnterAnimation(FallClip);

    /// <summary>Warps Hal to the first row named by the flag; with none he stays where he is, and it is logged.</summary>
    public void MoveCheckPoint()
    {
        var name = NoSceneSaveData.Instance?.getStringValue(key) ?? "";
        foreach (var row in checkPoint)
        {
            if (row.name != name || row.point is null)
                continue;
            Hal.Instance?.SpecifyPosition(row.point);
            return;
        }
        Log.Error(Path + ": no check point is named '" + name + "'.", this);
    }
}
