/*
 * Queues a three-step pouch tutorial on the input receptor when an event calls it: press the pouch
 * button, choose the marble, then confirm with OK. The requests are added in the order the player
 * has to perform them, so moving one changes the lesson. With no receptor in the scene, nothing is
 * queued.
 */
namespace Lamplight.Game;

/// <summary>The apartment's hooks: the tutorial of the pouch, from opening it to holding the marble.</summary>
public sealed class ApartmentExternalMethods : NCScriptlet
{
    public const string PouchButton = "Item";
    public const string SelectedValue = ItemOperator.SelectedValue;
    /// <summary>
    /// Taken from the flag's own identifier, so renaming that enum member changes this string too.
    /// </summary>
    public const string MarbleItem = nameof(SaveIDWithBoolValue.ITEM_HAS_MARBLE);
    public const string PouchIcon = "pouch";
    public const string MarbleIcon = "marble";

    /// <summary>Queued as the marble goes into the pouch: open the pouch, pick the marble, and hold it.</summary>
    public void SetTutorial()
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.BUTTON, PouchButton).SetActionId1("Pouch")
            .SetIcon1(PouchIcon).SetDescriptionID1("UI_TUTORIAL_ITEM1_0000").SetDescriptionID2("UI_TUTORIAL_ITEM1_0010"));
        var select = new RequestCommandSet(SelectedValue).SetActionIds("OK", "Left", "Up", "Right", "Down")
            .SetIcon2(MarbleIcon).SetDescriptionID1("UI_TUTORIAL_ITEM2_0000").SetDescriptionID2("UI_TUTORIAL_ITEM2_0010");
        // This step takes several inputs: the four directions and OK for moving through the pouch,
        // and the ITEM request that carries the marble's name.
        select.allowCommands.AddRange(
        [
            new RequestCommandSet(InputRequestID.LEFT), new RequestCommandSet(InputRequestID.RIGHT),
            new RequestCommandSet(InputRequestID.UP), new RequestCommandSet(InputRequestID.DOWN),
            new RequestCommandSet(InputRequestID.OK), new RequestCommandSet(InputRequestID.ITEM, MarbleItem),
        ]);
        receptor.AddRequestCommand(select);
        receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.OK).SetActionId("OK").SetIcon2(MarbleIcon)
            .SetDescriptionID1("UI_TUTORIAL_ITEM3_0000").SetDescriptionID2("UI_TUTORIAL_ITEM3_0010"));
    }
}
