using System.Text;

namespace Lamplight.Game;

/// <summary>A scene object that keeps its place, turn, scale, tag and layer in a saved game, under keys made from its name.</summary>
public class FCSavableScriptlet : FCScriptlet, ISaveAndLoadHandler
{
    public const string POSITION = "position";
    public const string ROTATION = "rotation";
    public const string SCALE = "scale";
    public const string TAG = "tag";
    public const string LAYER = "layer";

    /// <summary>Takes part in saving and loading.</summary>
    public bool autoSaveMode = true;

    /// <summary>Also restored when its scene is entered later by a scene change of a continued game.</summary>
    public bool isChangeSceneLoad = true;

    /// <summary>Registers at creation rather than at start, so the restore after its scene's load reaches it.</summary>
    public bool isFastRegister = true;

    /// <summary>Saves the tag the object had at creation, not the one it has now.</summary>
    public bool useTagCache;

    public string tagCache = "";

    private readonly StringBuilder sb = new();

    public override void FCAwake()
    {
        base.FCAwake();
        if (autoSaveMode && isFastRegister)
            DataSaver.Instance?.AddSceneLineUp(this);
        if (useTagCache)
            tagCache = SceneObject.Tag;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (autoSaveMode && !isFastRegister)
            DataSaver.Instance?.AddSceneLineUp(this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting || !autoSaveMode)
            return;
        DataSaver.Instance?.RemoveSceneLineUp(this);
    }

    public string GetMyKey(string fieldName) =>
        sb.Clear().Append(SceneObject.Name).Append(DataSaver.IN).Append(fieldName).ToString();

    public void OnSave(SceneSaveData saveData)
    {
        var transform = SceneObject.Transform;
        saveData.PutValue(GetMyKey(POSITION), transform.Position);
        saveData.PutValue(GetMyKey(ROTATION), transform.Rotation);
        saveData.PutValue(GetMyKey(SCALE), transform.LocalScale);
        saveData.PutValue(GetMyKey(TAG), useTagCache ? tagCache : SceneObject.Tag);
        saveData.PutValue(GetMyKey(LAYER), SceneObject.Layer);
        FCSave(saveData);
    }

    public void OnLoad(SceneSaveData saveData, bool isChangeScene)
    {
        if (isChangeSceneLoad || !isChangeScene)
            Restore(saveData);
        FCLoad(saveData, isChangeScene);
    }

    /// <summary>For a derived component to save more of its own.</summary>
    public virtual void FCSave(SceneSaveData saveData) { }

    public virtual void FCLoad(SceneSaveData saveData, bool isChangeScene) { }

    private void Restore(SceneSaveData saveData)
    {
        var transform = SceneObject.Transform;
        if (saveData.IsValue(GetMyKey(POSITION)))
            transform.Position = saveData.TakeValue<Vector3>(GetMyKey(POSITION));
        if (saveData.IsValue(GetMyKey(ROTATION)))
            transform.Rotation = saveData.TakeValue<Quaternion>(GetMyKey(ROTATION));
        if (saveData.IsValue(GetMyKey(SCALE)))
            transform.LocalScale = saveData.TakeValue<Vector3>(GetMyKey(SCALE));
        if (saveData.IsValue(GetMyKey(TAG)))
            SceneObject.Tag = saveData.TakeStringValue(GetMyKey(TAG));
        if (saveData.IsValue(GetMyKey(LAYER)))
            SceneObject.Layer = saveData.TakeIntValue(GetMyKey(LAYER));
    }
}
