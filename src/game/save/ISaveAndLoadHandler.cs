namespace Lamplight.Game;

/// <summary>Something that keeps its own state in the scene object store at a save and takes it back after a load.</summary>
public interface ISaveAndLoadHandler
{
    void OnSave(SceneSaveData saveData);

    void OnLoad(SceneSaveData saveData, bool isChangeScene);
}
