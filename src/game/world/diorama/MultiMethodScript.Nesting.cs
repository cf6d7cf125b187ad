namespace Lamplight.Game;

// Nested branches: run inside the same routine with this script's loop, and without framing of their own.
public partial class MultiMethodScript
{
    /// <summary>The first nested branch that passes, else the default one untested; none takes a frame.</summary>
    public IEnumerator NestEvent(EventSettings.MethodInfo info) =>
        RunNested(FirstPassing(info.nestEvents) ?? info.defaultEvent);

    /// <summary>
    /// A nested branch drawn by weight among those that pass, entry i of the volumes weighing branch i; when the
    /// draw falls on the very top the last passing branch is taken, and with none passing the default one.
    /// </summary>
    public IEnumerator NestRandEvent(EventSettings.MethodInfo info) => RunNested(DrawNested(info));

    /// <summary>Another script's first passing branch, run as part of this event; none takes a frame.</summary>
    public IEnumerator NestEvent(MultiMethodScript? other) =>
        RunNested(Alive(other) ? FirstPassing(other.settings) : null);

    internal EventSettings? DrawNested(EventSettings.MethodInfo info)
    {
        var branches = info.nestEvents;
        var sum = 0f;
        for (var i = 0; i < branches.Count; i++)
        {
            if (CheckFlag(branches[i]))
                sum += Weight(info, i);
        }
        // Both ends can be drawn: a draw of the whole sum runs past every weight to the last passing branch.
        var left = Rand.Range(0f, sum);
        EventSettings? choice = null;
        for (var i = 0; i < branches.Count; i++)
        {
            if (!CheckFlag(branches[i]))
                continue;
            choice = branches[i];
            left -= Weight(info, i);
            if (left < 0f)
                break;
        }
        return choice ?? info.defaultEvent;
    }

    // A weight the list does not have counts as none.
    private static float Weight(EventSettings.MethodInfo info, int index) =>
        index < info.volumes.Count ? info.volumes[index] : 0f;

    private IEnumerator RunNested(EventSettings? branch) =>
        Alive(branch) ? DoEventBySettings(branch) : OneFrame();
}
