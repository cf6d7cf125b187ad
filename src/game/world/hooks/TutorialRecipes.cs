using Condition = Lamplight.Game.ThresholdCommandSet<float>.CONDITIONS;
using IntCondition = Lamplight.Game.ThresholdCommandSet<int>.CONDITIONS;

namespace Lamplight.Game;

/// <summary>The tutorial steps that several places teach alike, and the queueing of a tutorial.</summary>
internal static class TutorialRecipes
{
    public const string Eye = "Eye";
    public const string WalkIcon = "walk";
    public const string SearchIcon = "search";
    public const float StickThreshold = 0.2f;

    /// <summary>Appends the steps in order; the first on an empty queue starts the tutorial band.</summary>
    public static void Queue(params RequestCommandSet[] commands)
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        foreach (var command in commands)
            receptor.AddRequestCommand(command);
    }

    /// <summary>A step that shows a button, opening the menus by the eye.</summary>
    public static RequestCommandSet Button(string value, string action, string icon, string text) =>
        new RequestCommandSet(InputRequestID.BUTTON, value).SetActionId1(action).SetIcon1(icon)
            .SetDescriptionID1(text + "_0000").SetDescriptionID2(text + "_0010");

    /// <summary>The eye, then the talk log.</summary>
    public static RequestCommandSet LogEye() => Button(Eye, Eye, Eye, "UI_TUTORIAL_LOG1");

    public static RequestCommandSet LogMenu() => Button("Log", "MenuLog", "ToLog", "UI_TUTORIAL_LOG2");

    /// <summary>OK on a list, while the list may be walked and its rows acted on.</summary>
    public static RequestCommandSet ListChoice(string text)
    {
        var choice = new MultiPassCommandSet([new RequestCommandSet(InputRequestID.OK)])
            .SetActionIds("OK", "Top", "Up", "Down", "Bottom").SetIcon2("OK")
            .SetDescriptionID1(text + "_0000").SetDescriptionID2(text + "_0010");
        choice.allowCommands.Add(new RequestCommandSet(InputRequestID.UP));
        choice.allowCommands.Add(new RequestCommandSet(InputRequestID.DOWN));
        choice.allowCommands.Add(new RequestCommandSet(InputRequestID.BOTTOM));
        choice.allowCommands.Add(new RequestCommandSet(InputRequestID.TOP));
        choice.allowCommands.Add(new IntCommandSet(InputRequestID.ACTION, 0, IntCondition.ALL));
        return choice;
    }

    /// <summary>A push of the stick far enough either way.</summary>
    public static RequestCommandSet Move() =>
        new MultiPassCommandSet([
            new FloatCommandSet(InputRequestID.AXIS_X, StickThreshold, Condition.GEATER_OR_EQUAL),
            new FloatCommandSet(InputRequestID.AXIS_X, -StickThreshold, Condition.LESS_OR_EQUAL),
        ]).SetActionId1("Left").SetActionId("Right").SetIcon1(WalkIcon)
            .SetDescriptionID1("UI_TUTORIAL_MOVE1_0000").SetDescriptionID2("UI_TUTORIAL_MOVE1_0010");

    /// <summary>The use button on an item whose picture the band shows.</summary>
    public static RequestCommandSet Use(string icon, string text) =>
        new RequestCommandSet(InputRequestID.USE).SetActionId("Use").SetIcon2(icon)
            .SetDescriptionID1(text + "_0000").SetDescriptionID2(text + "_0010");
}
