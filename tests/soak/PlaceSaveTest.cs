using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests.Soak;

/// <summary>
/// A game on the headless host that a run starts from a save made in a place: a new game carried there, left
/// to settle and saved, with the data folder kept as it is then.
/// </summary>
public abstract class PlaceSaveTest : MenusTest
{
    /// <summary>A new game carried into the place at its start point, left to settle, saved, and kept in the folder.</summary>
    protected void MakeSave(SoakPlace place, string keep)
    {
        ToNewGame();
        NoSceneSaveData.Instance!.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, place.StartPoint);
        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        Scenes.Load("Scenes/" + place.Scene);
        RunUntil(() => Scenes.ActiveScene.Name == place.Scene, "the place to load");
        Assert.True(Recover(), $"{place.Scene} did not let Hal explore after its arrival.");
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        RunFrames(3);
        SBox.I().SaveWait();
        var summary = Path.Combine(DataFolder, "savedatas", "999_auto", "summary");
        Assert.True(File.Exists(summary), $"Nothing was saved in {place.Scene}.");
        TempFolder.Copy(DataFolder, keep);
    }

    /// <summary>The recovery keys until Hal explores or the card game takes keys; whether it came back.</summary>
    protected virtual bool Recover() => Recovery.Run(Machine);
}
