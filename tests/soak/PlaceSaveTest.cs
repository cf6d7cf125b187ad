using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests.Soak;

/// <summary>
/// A game on the headless host that a run starts from a save made in a place: the walkthrough's autosave on
/// arriving there, or a new game carried there where the walkthrough does not arrive, with the data folder kept.
/// </summary>
public abstract class PlaceSaveTest : MenusTest
{
    /// <summary>
    /// The data folder that the walkthrough left on arriving in the place, with the story's state as far as
    /// there, kept in the folder. The road wakes on the school road and never comes to the night road; those
    /// two start from a new game carried in.
    /// </summary>
    protected void MakeSave(SoakPlace place, string keep)
    {
        if (RoadSaves.For(place.Scene) is not { } arrived)
        {
            MakeNewGameSave(place, keep);
            return;
        }
        TempFolder.Copy(arrived, keep);
        // The walk ran on an engine of its own; this test's starts again on its own data.
        Launch();
    }

    /// <summary>
    /// A new game carried into the place at its start point, left to settle, saved, and kept in the folder. It
    /// holds no more of the story than a new game does.
    /// </summary>
    protected void MakeNewGameSave(SoakPlace place, string keep)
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
