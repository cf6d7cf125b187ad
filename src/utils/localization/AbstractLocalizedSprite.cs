namespace Dunmar.DunmarUtils;

/// <summary>A component that shows the sprite whose path a localisation key holds, by default once at start.</summary>
public abstract class AbstractLocalizedSprite : Component
{
    public string key = "";
    public bool setOnStart = true;

    public abstract Sprite? sprite { get; }

    public abstract void UpdateSprite();

    protected override void OnHostStart() => LocalizedStart.Run(this, setOnStart, key, UpdateSprite);
}
