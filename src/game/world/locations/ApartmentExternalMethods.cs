namespace Lamplight.Game;

/// <summary>The apartment's hooks: the tutorial of the pouch, from opening it to using the blue book.</summary>
public sealed class ApartmentExternalMethods : NCScriptlet
{
    public const string PouchButton = "Item";
    public const string SelectedValue = "SelectItem";
    public const string BlueBookItem = "ITEM_HAS_BLUEBOOK";

    public void SetTutorial()
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.BUTTON, PouchButton).SetActionId("Pouch")
            .SetIcon1("Item").SetDescriptionID1("UI_TUTORIAL_ITEM1_0000").SetDescriptionID2("UI_TUTORIAL_ITEM1_0010"));
        var select = new RequestCommandSet(SelectedValue).SetActionIds("OK", "Left", "Up", "Right", "Down")
            .SetIcon2("BlueBook").SetDescriptionID1("UI_TUTORIAL_ITEM2_0000").SetDescriptionID2("UI_TUTORIAL_ITEM2_0010");
        select.allowCommands.AddRange(
        [
            new RequestCommandSet(InputRequestID.LEFT), new RequestCommandSet(InputRequestID.RIGHT),
            new RequestCommandSet(InputRequestID.UP), new RequestCommandSet(InputRequestID.DOWN),
            new RequestCommandSet(InputRequestID.OK), new RequestCommandSet(InputRequestID.ITEM, BlueBookItem),
        ]);
        receptor.AddRequestCommand(select);
        receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.OK).SetActionId("OK").SetIcon2("DOK")
            .SetDescriptionID1("UI_TUTORIAL_ITEM3_0000").SetDescriptionID2("UI_TUTORIAL_ITEM3_0010"));
        receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.USE).SetActionId("Use").SetIcon2("BlueBook")
            .SetDescriptionID1("UI_TUTORIAL_ITEM4_0000").SetDescriptionID2("UI_TUTORIAL_ITEM4_0010"));
    }
}
