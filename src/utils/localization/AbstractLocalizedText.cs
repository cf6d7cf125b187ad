namespace Dunmar.DunmarUtils;

/// <summary>A component that shows the text of a localisation key, by default once at start.</summary>
public abstract class AbstractLocalizedText : Component
{
    public string key = "";
    public bool setOnStart = true;

    public abstract string text { get; }

    public abstract void UpdateText();

    protected override void OnHostStart() => LocalizedStart.Run(this, setOnStart, key, UpdateText);
}
