namespace Lamplight.Game;

/// <summary>
/// One mode of the mini-game (title, deck selection, battle): bound to the screen of its UI id, run each frame
/// while it is current, told when it starts and finishes, and asked which mode is to be current next. The modes
/// share the operator's tables and never copy them.
/// </summary>
public abstract class VoltaGameMode : ChangeUIIDHandler
{
    public RegisteredUIID voltaScreen = RegisteredUIID.UNKNOWN;
    public List<VoltaOperator.VoltaUIAccesser> uiAccessers = [];
    public VoltaTemplates? templates;
    public List<VoltaOperator.VoltaEventAccesser> eventAccessers = [];
    public SEPlayList? playList;

    /// <summary>A mode made without a screen hears no screen's notices; the tests drive the battle so.</summary>
    protected VoltaGameMode()
    {
    }

    protected VoltaGameMode(RegisteredUIID id)
    {
        voltaScreen = id;
        DCScriptletController.Instance?.AddChangedUIIDHandler(id, this);
    }

    public abstract void StartOnEnabledUIID(RegisteredUIID id);

    public abstract void EndOnEnabledUIID(RegisteredUIID id);

    public abstract void StartOnDisabledUIID(RegisteredUIID id);

    public abstract void EndOnDisabledUIID(RegisteredUIID id);

    public abstract void VoltUpdate();

    /// <summary>Told when the mode becomes current, with the screen of the mode before it, or UNKNOWN.</summary>
    public abstract void OnStart(RegisteredUIID prevScreen);

    public abstract void OnFinish();

    /// <summary>The mode that is to be current, from the operator's modes by name.</summary>
    public abstract VoltaGameMode GetGameMode(Dictionary<string, VoltaGameMode> gameModeList);

    public void DeleteMode() => DCScriptletController.Instance?.RemoveChangedUIIDHandler(voltaScreen, this);

    public void SetUIAccesser(List<VoltaOperator.VoltaUIAccesser> list) => uiAccessers = list;

    public void SetEventAccesser(List<VoltaOperator.VoltaEventAccesser> list) => eventAccessers = list;

    public void SetSEPlayList(SEPlayList? list) => playList = list;

    public void SetTemplates(VoltaTemplates? list) => templates = list;

    public Template? GetTemplate(string name) => templates?.GetTemplate(name);

    public SceneObject? GetUI(string name) =>
        Named.First(uiAccessers, name, static r => r.name)?.ui;

    public MultiMethodScript? GetEvent(string name) =>
        Named.First(eventAccessers, name, static r => r.name)?.triggerEvent;

    /// <summary>Triggers the named event of the scene when its conditions pass.</summary>
    protected void TriggerEvent(string name)
    {
        if (GetEvent(name) is { } script && script.CheckAllFlag())
            script.Trigger();
    }

    /// <summary>Plays a clip of the mode's list once, shaking the pad by the clip's name.</summary>
    protected void PlaySound(string name) => SEPlayer.Instance?.PlayOneShot(playList?.GetClip(name), 1f, true);

    protected static bool ExclusiveEventRuns() => EventSequenser.Instance?.GetAliveCount(true) > 0;

    protected static DCScriptletController? Screens => DCScriptletController.Instance;

    protected static void SetEffect(string name, float level) => PostEffectController.Instance?.ControllEffect(name, level);

    protected static void SetEffect(string name, float level, float duration) =>
        PostEffectController.Instance?.ControllEffect(name, level, duration);

    /// <summary>Plays a piece of music at full volume from its start, without a fade.</summary>
    protected static void PlayMusic(string name) =>
        SyncBGMPlayer.Instance?.Play(name, 1f, 0f, Ease.OutQuad, Ease.OutQuad, 0f, null);

    protected static bool Flag(SaveIDWithBoolValue id) => NoSceneSaveData.Instance?.getBoolValue(id) ?? false;
}
