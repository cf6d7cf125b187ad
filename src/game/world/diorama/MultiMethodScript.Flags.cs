namespace Lamplight.Game;

// Commands that write the flag store; each write tells the store's subscribers.
public partial class MultiMethodScript
{
    public void SetBoolFlag(EventSettings.MethodInfo info) =>
        EventSettings.Flags.setBoolValue(info.boolKey, info.boolValue);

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
