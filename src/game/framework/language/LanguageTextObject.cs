namespace Lamplight.Game;

/// <summary>A text as the talk window asks for it: its key, its speaker icon id and its cell as stored.</summary>
public sealed class LanguageTextObject
{
    public string textID = "";
    public string icon = "";
    public string text = "";
    public int page = 1;
}
