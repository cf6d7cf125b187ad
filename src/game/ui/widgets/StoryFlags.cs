namespace Lamplight.Game;

/// <summary>How the UI reads a story flag: UNSET, or no flag store, reads false.</summary>
public static class StoryFlags
{
    public static bool IsTrue(SaveIDWithBoolValue id) =>
        id != SaveIDWithBoolValue.UNSET && NoSceneSaveData.Instance?.getBoolValue(id) == true;
}
