using System.Globalization;

namespace Lamplight.Game;

/// <summary>
/// Decides what a save and a continue are. A save is one write set of the working slot: the summary, the scene
/// objects and the flags, copied to a named slot afterwards for a backup. A continue checks a slot, makes it the
/// working slot, loads it and its scene.
/// </summary>
public partial class DataSaver : FCSingletonScriptlet<DataSaver>
{
    public const string SAVE_PATH = "savedatas";
    public const string AUTO_PATH = "999_auto";
    public const string USER_PATH = "900_user";
    public const string BRANCH_PATH = "950_branch";
    public const string AUTO_DIRECTORY = "savedatas/999_auto/";
    public const string AUTO_SUMMARY_PATH = "savedatas/999_auto/summary";
    public const string SUMMARY_FILENAME = "summary";
    public const string CONFIG_FILENAME = "config";
    public const string SAVE_HASH = "worldline";
    public const string DATAS_KEY = "values";
    public const string IN = "____";
    public const float LASTUSER_SAVE_INTERBAL = 60f;
    public const float LASTBACKUP_SAVE_INTERBAL = 60f;

    public const string SCENE_DATA_PATH = AUTO_DIRECTORY + FileSaveBox.SCENE_FILE;
    public const string SLOT_TIME_FORMAT = "yyyyMMddHHmmss";
    public const string PRE_BACKUP_TEXT = "UI_NOTICE_PRE_BACKUP_0000";
    public const string POST_BACKUP_TEXT = "UI_NOTICE_POST_BACKUP_0000";

    private const float LoadFailedFade = 3f;

    /// <summary>The flag store that saves and continues use; the store singleton when the scene data sets none.</summary>
    public NoSceneSaveData? noSceneSaveData;

    /// <summary>The scene that was active at the last save of this run; empty before it.</summary>
    public string currentSceneName { get; private set; } = "";

    /// <summary>A scene of the continued game was restored already, so later restores are scene changes.</summary>
    public bool isGameSceneLoaded { get; private set; }

    /// <summary>The working slot's summary, read by the last successful continue.</summary>
    public SummarySaveData? currentSummary { get; private set; }

    /// <summary>The scene object store in use.</summary>
    public SceneSaveData? currentScene { get; private set; }

    /// <summary>Game time of the last user save and of the last other backup.</summary>
    public double lastUserSaveTime { get; private set; }

    public double lastBackupTime { get; private set; }

    public DateTime lastSaveTmp { get; private set; } = DateTime.Now;

    /// <summary>Some listed slot stands at the third ending.</summary>
    public bool isED3 { get; private set; }

    /// <summary>Some listed slot stands at the fourth ending.</summary>
    public bool isED4 { get; private set; }

    private readonly List<SummarySaveData> summaryLineUp = [];
    private readonly List<ISaveAndLoadHandler> sceneLineUp = [];

    private NoSceneSaveData Flags =>
        (Alive(noSceneSaveData) ? noSceneSaveData : NoSceneSaveData.Instance)
        ?? throw new InvalidOperationException("The slot manager has no flag store.");

    public override void FCAwake()
    {
        base.FCAwake();
        SBox.I();
    }

    public override void FCOnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (!Flags.loaded)
            return;
        LoadScene(scene, isGameSceneLoaded);
        isGameSceneLoaded = true;
    }

    protected override void OnHostQuit() => SBox.Current?.Destroy();

    /// <summary>
    /// Queues one save of the working slot. An autosave only when an int, float or bool flag changed; a backup
    /// always, copied afterwards to the slot of that name (a time stamp when none is given).
    /// </summary>
    public void SaveAll(Texture thumbnail, bool backup, string backupName, string stateName)
    {
        var flags = Flags;
        if (!backup && !flags.CheckChange())
            return;
        var name = backupName.Length == 0 ? DateTime.Now.ToString(SLOT_TIME_FORMAT, CultureInfo.InvariantCulture) : backupName;
        // Any spelling of the working slot's name is the working slot on a file system that ignores case.
        if (string.Equals(name, AUTO_PATH, StringComparison.OrdinalIgnoreCase))
            backup = false;
        if (backup && !SaveStore.IsPlainName(name))
        {
            Log.Error($"\"{name}\" cannot name a slot folder; the save goes to the working slot alone.");
            backup = false;
        }
        var notice = name == BRANCH_PATH || !backup ? "" : MakeNotice(name);
        var box = SBox.I();
        box.Open(backup, AUTO_DIRECTORY, MakeSaveDirPath(name), notice, isAuto: true);
        try
        {
            SaveSummary(thumbnail, stateName);
            SaveScene();
            var withImages = flags.IsImageChanged;
            flags.Save();
            box.WhenFailed(() => flags.KeepUnsaved(withImages));
        }
        catch
        {
            box.DropOpenSet();
            throw;
        }
        box.Close();
        lastSaveTmp = DateTime.Now;
        currentSceneName = Scenes.ActiveScene.Name;
        if (!backup)
            return;
        if (name == USER_PATH)
            lastUserSaveTime = Time.Now;
        else
            lastBackupTime = Time.Now;
    }

    /// <summary>
    /// Continues from the slot. It is checked before it replaces the working slot, so a damaged slot never costs
    /// the working one; a slot that fails is told to the player and the music fades out, and gives false.
    /// </summary>
    public bool LoadAll(SummarySaveData targetData)
    {
        var box = SBox.I();
        box.SaveWait();
        if (!targetData.isAutoSaveData)
        {
            if (!box.CheckHash(targetData.saveDirectory))
            {
                LoadFailed();
                return false;
            }
            // The copy replaces the working slot only once it is whole.
            Log.Info(box.DirectoryExists(AUTO_DIRECTORY) ? "Exist" : "Not Exist");
            if (!box.CopyDirectory(targetData.saveDirectory, AUTO_DIRECTORY))
            {
                LoadFailed();
                return false;
            }
        }
        if (!box.CheckHash() || !LoadSummary() || !LoadNoScene())
        {
            LoadFailed();
            return false;
        }
        Scenes.Load(currentSummary!.lastSceneName!);
        GameStart();
        return true;
    }

    /// <summary>A new game or a continue: a backup waits a minute of game time, a user save may come at once.</summary>
    public void GameStart()
    {
        var now = Time.Now;
        lastBackupTime = now;
        lastUserSaveTime = now - LASTUSER_SAVE_INTERBAL;
    }

    public bool IsUserSavable() => Time.Now - lastUserSaveTime > LASTUSER_SAVE_INTERBAL;

    public bool IsBackupSavable() => Time.Now - lastBackupTime > LASTBACKUP_SAVE_INTERBAL;

    public void AddSceneLineUp(ISaveAndLoadHandler handler) => sceneLineUp.Add(handler);

    public void RemoveSceneLineUp(ISaveAndLoadHandler handler) => sceneLineUp.Remove(handler);

    public static string MakeSaveDirPath(string name) => SAVE_PATH + "/" + name + "/";

    private void SaveSummary(Texture thumbnail, string stateName)
    {
        var scene = Scenes.ActiveScene.Name;
        new SummarySaveData(AUTO_DIRECTORY, AUTO_PATH, stateName).Save(scene, scene, DateTime.Now, thumbnail);
    }

    private void SaveScene()
    {
        currentScene ??= new SceneSaveData(SCENE_DATA_PATH);
        foreach (var participant in sceneLineUp)
            participant.OnSave(currentScene);
        currentScene.Save();
    }

    private bool LoadSummary()
    {
        var summary = new SummarySaveData(AUTO_DIRECTORY, AUTO_PATH, null);
        if (!summary.Load() || string.IsNullOrEmpty(summary.lastSceneName))
            return false;
        currentSummary = summary;
        return true;
    }

    private bool LoadNoScene()
    {
        try
        {
            Flags.Load();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The flags of the working slot cannot be read: {e.Message}");
            return false;
        }
    }

    private void LoadScene(Scene scene, bool isChangeScene)
    {
        SBox.I().SaveWait();
        currentScene = new SceneSaveData(SCENE_DATA_PATH);
        try
        {
            currentScene.Load();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The scene objects of the working slot cannot be read and keep their places in {scene.Name}: {e.Message}");
        }
        foreach (var participant in sceneLineUp)
        {
            // One object whose stored state cannot be read keeps its authored state; the others are restored.
            try
            {
                participant.OnLoad(currentScene, isChangeScene);
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or KeyNotFoundException)
            {
                Log.Error($"A scene object could not be restored in {scene.Name}: {e.Message}", participant as EngineObject);
            }
        }
    }

    private static void LoadFailed()
    {
        Log.Info("Mistake Hash");
        SaveNotices.LoadFailed();
        SyncBGMPlayer.Instance?.StopAll(LoadFailedFade, Ease.Unset);
    }
}
