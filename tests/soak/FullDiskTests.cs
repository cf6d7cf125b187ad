using Lamplight.Game;

namespace Lamplight.Tests.Soak;

/// <summary>
/// The game played on a data folder whose disk fills up: a save that finds no room is told of and leaves the
/// last one whole, play goes on, the next save once there is room again is written, and a later run continues.
/// </summary>
public sealed class FullDiskTests : MenusTest, IDisposable
{
    private const int DiskKilobytes = 4096;

    private readonly TestDisk? disk;

    public FullDiskTests()
    {
        if (!TestDisk.IsRoot)
            return;
        disk = TestDisk.Small(DiskKilobytes);
        Launch(disk.Path);
    }

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    // The flags, which every save here changes.
    private string Values => Path.Combine(disk!.Path, "savedatas", "999_auto", "values");

    private static bool Exploring =>
        Receptor.GetLockPattern() == RequestLockPatternID.SEARCH && Switcher.IsActive(RegisteredUIID.SEARCH_SCREEN);

    /// <summary>A save of a story that has moved on, written out before the next frame's checks.</summary>
    private void Save()
    {
        Flags.setIntValue(SaveIDWithIntValue.PIPE_POS, Flags.getIntValue(SaveIDWithIntValue.PIPE_POS) + 1);
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        RunFrames(3);
        SBox.I().SaveWait();
        RunFrames(2);
    }

    [Fact]
    public void A_save_onto_a_full_disk_keeps_the_last_one_and_play_goes_on_and_saves_again_once_there_is_room()
    {
        if (disk is null)
            Assert.Skip("Only root can mount the small disk that fills up.");
        ToNewGame();
        SBox.I().SaveWait();
        var first = File.ReadAllBytes(Values);

        disk.Fill();
        ExpectError("A save could not be written");
        var failures = 0;
        Log.MessageLogged += m => failures += m.Text.StartsWith("A save could not be written", StringComparison.Ordinal) ? 1 : 0;
        Save();
        Assert.Equal(1, failures);
        Assert.Equal(first, File.ReadAllBytes(Values));
        Machine.Input.Press(Key.Right);
        RunFrames(30);
        Machine.Input.Release(Key.Right);
        RunUntil(() => Exploring, "Hal to walk on after the failed save");

        disk.Free();
        Save();
        Assert.NotEqual(first, File.ReadAllBytes(Values));

        Launch(disk.Path);
        ToLoadList();
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        RunUntil(() => Exploring && !Switcher.IsActive(RegisteredUIID.LOADING), "the continued game to let Hal explore");
        Assert.Equal(2, Flags.getIntValue(SaveIDWithIntValue.PIPE_POS));
    }

    public new void Dispose()
    {
        Application.Reset();
        disk?.Dispose();
        base.Dispose();
    }
}
