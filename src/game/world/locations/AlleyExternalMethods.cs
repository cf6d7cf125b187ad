namespace Lamplight.Game;

/// <summary>The alley's hooks: the tutorial of the whistle, which first calls the dog and then sends it on.</summary>
public sealed class AlleyExternalMethods : NCScriptlet
{
    public const string UseAction = "Use";
    public const string WhistleIcon = "Whistle";

    public void SetWhistleTutorial()
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        receptor.AddRequestCommand(Whistle("UI_TUTORIAL_WHISTLE1_0000", "UI_TUTORIAL_WHISTLE1_0010"));
        receptor.AddRequestCommand(Whistle("UI_TUTORIAL_WHISTLE2_0000", "UI_TUTORIAL_WHISTLE2_0010"));
    }

    private static RequestCommandSet Whistle(string first, string second) =>
        new RequestCommandSet(InputRequestID.USE).SetActionId(UseAction).SetIcon2(WhistleIcon)
            .SetDescriptionID1(first).SetDescriptionID2(second);
}
