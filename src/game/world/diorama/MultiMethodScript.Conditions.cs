using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Game;

public partial class MultiMethodScript
{
    private const string InitDone = "会話初期化完了";
    private const string InitNothing = "会話初期化完了対象イベントなし";

    /// <summary>
    /// The branch test: its platform, then its bool, string, float, int and external conditions, each list in
    /// order, stopping at the first that fails, so a switch is only asked when everything before it holds.
    /// </summary>
    public bool CheckFlag(EventSettings? settings)
    {
        if (settings is null || !settings.RunsHere())
            return false;
        foreach (var condition in settings.boolKeys)
        {
            if (EventSettings.Flags.getBoolValue(condition.key) != condition.value)
                return false;
        }
        return FlagConditions.AllHold(settings.stringKeys) && FlagConditions.AllHold(settings.floatKeys) &&
            FlagConditions.AllHold(settings.intKeys) && FlagConditions.AllHold(settings.externalKeys);
    }

    /// <summary>Whether any branch passes now.</summary>
    public bool CheckAllFlag() => FirstPassing(settings) is not null;

    /// <summary>Chooses the first passing branch; false, and nothing to run, when none passes.</summary>
    public override bool Init()
    {
        targetSetting = FirstPassing(settings);
        if (targetSetting is null)
        {
            if (Log.IsOn)
                Log.Info(InitNothing + Name);
            return false;
        }
        if (Log.IsOn)
            Log.Info(InitDone + Name + ":" + targetSetting.Name);
        return true;
    }

    /// <summary>
    /// The first scene change the branch may reach, looking into every passing nested branch and then a passing
    /// default branch; it may report one that the run will not reach, which only costs a save.
    /// </summary>
    public EventSettings.MethodInfo? IsIncludeChangeScene(EventSettings? settings)
    {
        if (settings is null)
            return null;
        foreach (var command in settings.sequenses)
        {
            if (command.type == Opcode.CHANGE_SCENE)
                return command;
            if (command.type != Opcode.NEST_EVENT)
                continue;
            foreach (var nested in command.nestEvents)
            {
                if (CheckFlag(nested) && IsIncludeChangeScene(nested) is { } found)
                    return found;
            }
            if (CheckFlag(command.defaultEvent) && IsIncludeChangeScene(command.defaultEvent) is { } fallback)
                return fallback;
        }
        return null;
    }

    private EventSettings? FirstPassing(List<EventSettings> branches)
    {
        foreach (var branch in branches)
        {
            if (CheckFlag(branch))
                return branch;
        }
        return null;
    }
}
