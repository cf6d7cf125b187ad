using System.Text;

namespace Lamplight.Game;

/// <summary>An authoring check: lays out the texts of a list of keys and logs those that take more than three lines.</summary>
public sealed class TextPage : FCScriptlet
{
    private const int MaxLines = 3;
    private const string CheckingLine = "checking...";

    public UIText? uiText;

    [TextKey]
    public List<string> textIDs = [];

    public override void FCStart()
    {
        base.FCStart();
        // The talk log's story pages, whatever the scene gave.
        textIDs = [.. LogOperator.ForgetKeys];
    }

    public void CheckLines()
    {
        Log.Info(CheckingLine, this);
        var longOnes = new StringBuilder();
        if (uiText is not null && LanguageDictionary.Instance is { } texts)
        {
            foreach (var key in textIDs)
            {
                uiText.Text = texts.GetText(key);
                if (uiText.Layout.LineCount > MaxLines)
                    longOnes.Append(key).Append("\r\n");
            }
        }
        Log.Info(longOnes.ToString(), this);
    }
}
