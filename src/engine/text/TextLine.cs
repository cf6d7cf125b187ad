namespace Lamplight.Engine;

/// <summary>One line of laid-out text: its characters (trailing spaces and the line break included), its page, and where it stands.</summary>
public readonly record struct TextLine(int FirstCharacter, int LastCharacter, int Page, float Width, float Baseline)
{
    public int CharacterCount => LastCharacter - FirstCharacter + 1;
}
