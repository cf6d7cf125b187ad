namespace Lamplight.Game;

// Commands that write the flag store; each write tells the store's subscribers.
public partial class MultiMethodScript
{
    /// <summary>
    /// A flag turning true is first shown to the gallery and the card-unlock watcher while the store still holds
    /// the old value, so that they can tell what it opens.
    /// </summary>
    public void SetBoolFlag(EventSettings.MethodInfo info)
    {
        if (info.boolValue)
        {
            GalleryPocket.Instance?.CheckAndNotify(info.boolKey);
            VoltaFlagChecker.Instance?.CheckAndNotify(info.boolKey);
        }
        EventSettings.Flags.setBoolValue(info.boolKey, info.boolValue);
    }

    public void SetIntFlag(EventSettings.MethodInfo info) => EventSettings.Flags.setIntValue(info.intKey, info.intValue);

    public void SetFloatFlag(EventSettings.MethodInfo info) =>
        EventSettings.Flags.setFloatValue(info.floatKey, info.floatValue);

    public void SetStringFlag(EventSettings.MethodInfo info) =>
        EventSettings.Flags.setStringValue(info.stringKey, info.stringValue);

    public void CalcIntAdd(EventSettings.MethodInfo info)
    {
        var flags = EventSettings.Flags;
        flags.setIntValue(info.intKey, unchecked(flags.getIntValue(info.intKey) + info.intValue));
    }
}
