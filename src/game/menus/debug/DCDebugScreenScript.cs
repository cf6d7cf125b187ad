using System.Globalization;

namespace Lamplight.Game;

/// <summary>
/// The developer panel: a row for every bool flag of the world state that shows and flips it, the string flags
/// written to the log, the game's speed stepped through 1, 3 and 10, and, for a developer build, a jump from
/// the title straight into a scene.
/// </summary>
public sealed class DCDebugScreenScript : DCScriptlet
{
    public const string SpeedText = "DEBUG_SPEED_0000";
    public const string DumpHeading = "DebugCode!";
    public const string DumpSeparator = " : ";

    private const float FastSpeed = 3f;
    private const float FastestSpeed = 10f;
    private const float FastBelow = 2f;
    private const float FastestBelow = 5f;

    private static readonly SaveIDWithBoolValue[] BoolIds = Enum.GetValues<SaveIDWithBoolValue>();
    private static readonly SaveIDWithStringValue[] StringIds = Enum.GetValues<SaveIDWithStringValue>();

    /// <summary>At start, jump from the title into <see cref="LaunchScene"/> with the search screen open.</summary>
    public bool searchMode;

    public string LaunchScene = "Scenes/";

    public Transform? Parent;

    public Template? BoolBase;

    public List<DebugBoolLabel> boolLabels = [];

    public BaseScript? baseScript;

    public UIText? gameSpeedText;

    public override void FCStart()
    {
        base.FCStart();
        MakeRows();
        ShowSpeed();
        if (searchMode)
            JumpIntoScene();
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        foreach (var label in boolLabels)
            label.Refresh();
        ShowSpeed();
    }

    /// <summary>Writes every string flag to the log; a button binds it.</summary>
    public void DebugCode()
    {
        Log.Info(DumpHeading, this);
        if (NoSceneSaveData.Instance is not { } flags)
            return;
        foreach (var id in StringIds)
            Log.Info(id + DumpSeparator + flags.getStringValue(id), this);
    }

    /// <summary>Shows or hides the flag list; a button binds it.</summary>
    public void ToggleFlags() => DCScriptletController.Instance?.ToggleActive(RegisteredUIID.DEBUG_FLAGS);

    /// <summary>Steps the game's speed from 1 to 3 to 10 and back to 1; a button binds it.</summary>
    public void ChangeGameSpeed()
    {
        if (baseScript is null)
            return;
        var speed = baseScript.timescale;
        baseScript.timescale = speed < FastBelow ? FastSpeed : speed < FastestBelow ? FastestSpeed : 1f;
        ShowSpeed();
    }

    private void MakeRows()
    {
        if (BoolBase is null || Parent is null || boolLabels.Count > 0)
            return;
        foreach (var id in BoolIds)
        {
            if (SceneObject.Instantiate(BoolBase, Parent).GetComponent<DebugBoolLabel>() is not { } label)
                continue;
            label.SetID(id);
            label.Refresh();
            boolLabels.Add(label);
        }
    }

    private void ShowSpeed()
    {
        if (gameSpeedText is null || baseScript is null)
            return;
        var prefix = LanguageDictionary.Instance?.GetText(SpeedText) ?? SpeedText;
        gameSpeedText.Text = prefix + baseScript.timescale.ToString(CultureInfo.InvariantCulture);
    }

    // Unlike a new game from the title, Hal does not fall, the title stays and the save clocks run on.
    private void JumpIntoScene()
    {
        DCScriptletController.Instance?.ChangeScreen(RegisteredUIID.TITLE_SCREEN, RegisteredUIID.SEARCH_SCREEN);
        Scenes.Load(LaunchScene);
        if (Hal.Instance is { } hal)
        {
            hal.SceneObject.SetActive(true);
            hal.Focus(DCScreen.FocusSpeed, true);
        }
        FollowCamera.Main?.CenterOnTargets();
    }
}
