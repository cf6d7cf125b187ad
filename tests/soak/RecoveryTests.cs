using Lamplight.Game;

namespace Lamplight.Tests.Soak;

public sealed class RecoveryTests : InGameMenuTest
{
    [Fact]
    public void The_recovery_keys_leave_a_memory_looked_at_again_from_the_memory_list()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.MEMORY_HAS_SHOES, true);
        OpenMemoryScreen();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, Find<MemoryOperator>().controller!);
        Tap(Key.Enter);
        WaitFor(RequestLockPatternID.MEDITATION);

        // Back shuts the memory and hands the list back a little later, where an OK would look at it again.
        Assert.True(Recovery.Run(Host), $"The recovery keys did not leave the memory: {SoakTrace.State()}.");
    }
}
