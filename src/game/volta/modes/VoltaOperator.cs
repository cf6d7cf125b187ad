/*
 * Builds the three modes in FCStart and drives one of them at a time from FCUpdate. A mode never
 * switches by itself: it names its successor through GetGameMode, and the operator makes the
 * change. FCStart has to run first, because FCUpdate looks up the title in gameModeList.
 */
namespace Lamplight.Game;

/// <summary>
/// The mini-game on the television: it owns the title, deck selection and battle modes, hands them the scene's
/// tables, and each frame runs the current mode and switches to the one it names.
/// </summary>
public sealed partial class VoltaOperator : FCScriptlet
{
    public const string TitleKey = "Title";
    public const string SelectKey = "Select";
    public const string BattleKey = "Battle";

    private const string ReadableParam = "_Readable";

    public VoltaGameMode? currentGameMode;
    public readonly Dictionary<string, VoltaGameMode> gameModeList = new(StringComparer.Ordinal);
    public List<VoltaUIAccesser> uiAccessers = [];
    public List<VoltaEventAccesser> eventAccessers = [];
    public List<Aircraft> aircrafts = [];
    public SEPlayList? sePlayList;
    public VoltaTemplates? templates;
    public Material? readableUI;

    public override void FCStart()
    {
        base.FCStart();
        gameModeList[TitleKey] = new TitleMode(RegisteredUIID.VOLTA_TITLE);
        gameModeList[SelectKey] = new SlotSelectMode(RegisteredUIID.VOLTA_SELECT);
        var battle = new BattleFieldMode(RegisteredUIID.VOLTA_BATTLE);
        gameModeList[BattleKey] = battle;
        // Runs after all three modes are in the list. The play list and templates are handed over
        // once, so assigning those fields later does not reach the modes.
        foreach (var mode in gameModeList.Values)
        {
            mode.SetUIAccesser(uiAccessers);
            mode.SetEventAccesser(eventAccessers);
            mode.SetSEPlayList(sePlayList);
            mode.SetTemplates(templates);
        }
        battle.SetAirCrafts(aircrafts);
        var readable = NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.HAL_SPEC_READ) ?? false;
        readableUI?.SetFloat(ReadableParam, readable ? 1f : 0f);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        // The first frame starts the title in place of its update, but still asks it for the next
        // mode.
        if (currentGameMode is null)
        {
            currentGameMode = gameModeList[TitleKey];
            currentGameMode.OnStart(RegisteredUIID.UNKNOWN);
        }
        else
        {
            currentGameMode.VoltUpdate();
        }
        var next = currentGameMode.GetGameMode(gameModeList);
        if (next == currentGameMode)
            return;
        // The old mode finishes before the new one starts, and currentGameMode changes last
        // because OnStart needs the old mode's screen. The new mode gets its first VoltUpdate on
        // the next frame.
        currentGameMode.OnFinish();
        next.OnStart(currentGameMode.voltaScreen);
        currentGameMode = next;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting)
            return;
        // Undoes the registration that each mode made with the screen controller in its
        // constructor.
        foreach (var mode in gameModeList.Values)
            mode.DeleteMode();
    }
}
