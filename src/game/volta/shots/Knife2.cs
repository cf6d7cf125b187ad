namespace Lamplight.Game;

/// <summary>The blade of the second knife card.</summary>
public sealed class Knife2 : Blade
{
    public const string TemplateName = "Knife2";
}
