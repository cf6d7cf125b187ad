/*
 * Builds a scene with an InputReceptor, a DCScriptletController and a closed INVALID_SCREEN panel,
 * then switches the receptor's pattern and asks the controller whether the panel is active.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The screen that swallows pointers while input is locked follows the lock pattern.</summary>
public sealed class InvalidScreenTests : FrameworkTest
{
    public InvalidScreenTests()
    {
        DefineScene("Base", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<InputReceptor>();
            root.AddComponent<DCScriptletController>();
            Panel.On(b.Root("Shield"), RegisteredUIID.INVALID_SCREEN, open: false, 0f, 0f);
        });
        LoadAndStart("Base");
    }

    [Fact]
    public void The_invalid_pattern_opens_the_invalid_screen_any_other_closes_it_and_a_held_pattern_leaves_it()
    {
        var receptor = InputReceptor.Instance!;
        bool Shown() => DCScriptletController.Instance!.IsActive(RegisteredUIID.INVALID_SCREEN);

        receptor.ChangeLockPattern(RequestLockPatternID.INVALID);
        Assert.True(Shown());
        // UNDO does not replace the current pattern, so the panel stays as INVALID left it.
        receptor.ChangeLockPattern(RequestLockPatternID.UNDO);
        Assert.True(Shown());
        receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        Assert.False(Shown());

        // The hold begins after SEARCH has closed the panel, so the ignored switch to INVALID must
        // leave it closed.
        receptor.SetLock(true);
        receptor.ChangeLockPattern(RequestLockPatternID.INVALID);
        Assert.False(Shown());
    }
}
