/*
 * Starts the game's launch scene from its own content, over a temporary folder, and checks that
 * the pockets exist there and that the checker's data turns a win and the next update into one
 * notice.
 */
using Lamplight.Game;
using Lamplight.Tests.Storage;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The pockets as the launch scene's base system holds them.</summary>
public sealed class PocketContentTests : EngineTest
{
    private readonly TempFolder data;

    public PocketContentTests()
        : this(new TempFolder())
    {
    }

    private PocketContentTests(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
        // GameBindings.Path lies two levels below the content folder, so both levels are taken
        // off.
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        Input.UseBindings(GameBindings.Load());
        Scenes.Load(GameStart.FirstScene);
        RunFrames(3);
    }

    [Fact]
    public void Every_pocket_is_found_in_the_base_system_and_a_win_with_the_next_update_opens_the_next_level()
    {
        Assert.NotNull(MemoryPocket.Instance);
        Assert.NotNull(ItemPocket.Instance);
        Assert.NotNull(GalleryPocket.Instance);
        Assert.NotNull(PicturePocket.Instance);
        Assert.NotNull(LogPocket.Instance);
        Assert.NotNull(ImagePocket.Instance);
        Assert.NotNull(AchievementPocket.Instance);
        var checker = VoltaFlagChecker.Instance!;
        Assert.Equal(6, checker.notices.Count);

        // The win goes into the store first, because the check is given only the update flag and
        // must find the other half of the pair there.
        NoSceneSaveData.Instance!.setBoolValue(SUBEVENT_VOLTA_WIN_D, true);
        checker.CheckAndNotify(SUBEVENT_VOLTA_UPDATE_E);

        Assert.Equal(1, NotificationPost.Instance!.WaitingCount(NotificationPost.NoticeType.GAME));
    }

    public override void Dispose()
    {
        // The folder goes last, and goes even if the base's clean-up throws.
        try
        {
            base.Dispose();
        }
        finally
        {
            data.Dispose();
        }
    }
}
