namespace Lamplight.Game;

/// <summary>
/// One mode of the mini-game (title, deck selection, battle): run each frame while it is current, told when it
/// starts and finishes, and asked which mode is to be current next. The modes share the operator's tables.
/// </summary>
public abstract class VoltaGameMode
{
    public VoltaTemplates? templates;
    public SEPlayList? playList;

    public abstract void StartOnEnabledUIID();

    public abstract void EndOnEnabledUIID();

    public abstract void StartOnDisabledUIID();

    public abstract void EndOnDisabledUIID();

    public abstract void VoltUpdate();

    public abstract void OnStart();

    public abstract void OnFinish();

    /// <summary>The mode that is to be current, from the operator's modes by name.</summary>
    public abstract VoltaGameMode GetGameMode(Dictionary<string, VoltaGameMode> gameModeList);

    public void SetSEPlayList(SEPlayList? list) => playList = list;

    public void SetTemplates(VoltaTemplates? list) => templates = list;

    public Template? GetTemplate(string name) => templates?.GetTemplate(name);
}
