/*
 * Starts a new game and checks that the key strip is fully shown and that, after a short walk,
 * Enter acts on the shoes.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class NewGameSearchTests : MenusTest
{
    [Fact]
    public void After_a_new_game_the_key_strip_shows_and_after_a_step_enter_beside_the_shoes_searches_them()
    {
        ToNewGame();
        var strip = Components.First<SearchScreenScript>().Transform.Find("Hints")!.SceneObject.GetComponent<CanvasGroup>()!;
        RunUntil(() => !Tweens.IsTweening(strip), "the key strip to come to rest");
        Assert.Equal(1f, strip.Alpha);

        // The band first asks for a walk, and holds the search back until there has been one.
        Machine.Input.Press(Key.Right);
        RunFrames(4);
        Machine.Input.Release(Key.Right);
        RunFrames(2);
        Tap(Key.Enter);
        var hal = Hal.Instance!;
        // Both outcomes are right, depending on how near Hal stands: he is sent towards the shoes,
        // or the action menu opens on them at once.
        Assert.True(hal.moveTarget?.Name == "Shoes"
            || (Switcher.IsActive(RegisteredUIID.ACTION_SCREEN) && hal.GetActionTarget()?.Name == "Shoes"),
            "Enter beside the shoes neither sent Hal to them nor opened the action menu on them.");
    }
}
