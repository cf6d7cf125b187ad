namespace Lamplight.Game;

/// <summary>The blade of the knife card.</summary>
public sealed class Knife : Blade
{
    public const string TemplateName = "Knife";
}
