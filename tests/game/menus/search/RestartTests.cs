/*
 * Saves, restarts through the Restart template and checks that the base objects are replaced while
 * the save folder keeps its content. References taken before the restart show that the old
 * switcher and Hal are gone, and the load list must still offer the save afterwards.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class RestartTests : MenusTest
{
    [Fact]
    public void A_restart_brings_a_new_base_system_and_a_working_title_and_leaves_the_files_on_disk_alone()
    {
        ToNewGame();
        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        RunFrames(2);
        // The snapshot must wait for the write to end, or the files could differ from the later
        // one without the restart touching them.
        SBox.I().SaveWait();
        var files = Snapshot();
        Assert.NotEmpty(files);
        var oldSwitcher = Switcher;
        var oldHal = Hal.Instance!;
        // The window shows the picture through the material that the language and the restart set.
        var picture = Display.PictureMaterial;
        Assert.NotNull(picture);
        Assert.Same(picture, LanguageDictionary.Instance!.ppMaterial);
        picture.SetInt(LanguageDictionary.PixelPerfectParameter, 1);
        // Cleared so that finding the material here again at the title proves the restart set it.
        Display.PictureMaterial = null;

        SceneObject.Instantiate(Assets.Load<Template>("templates/Restart")!);
        RunUntil(() => Scenes.ActiveScene.Name == "LaunchScene", "the launch scene");
        Assert.False(EngineObject.Alive(oldSwitcher));
        Assert.False(EngineObject.Alive(oldHal));
        Assert.Equal(0f, picture.GetFloat(LanguageDictionary.PixelPerfectParameter));

        ToTitle();
        Assert.NotSame(oldSwitcher, Switcher);
        Assert.Same(picture, Display.PictureMaterial);
        Assert.Equal(files, Snapshot());
        Assert.NotEmpty(ToLoadList().Rows);
    }

    private SortedDictionary<string, string> Snapshot()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Paths relative to the folder map to the content in hex, so an added, missing or altered
        // file makes two snapshots differ.
        foreach (var path in Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(DataFolder, path)] = Convert.ToHexString(File.ReadAllBytes(path));
        return files;
    }
}
