using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The tutorial band as the player reads it: the step it shows now, and the key each of its glyphs stands for,
/// read only once the step's lines and the pictures it names have come up on the panel that shows.
/// </summary>
internal sealed class TutorialBand : IChangeRequestCommandHandler
{
    public TutorialBand() => InputReceptor.Instance!.AddChangeRequestCommandHandler(this);

    /// <summary>The step the band shows, or none.</summary>
    public RequestCommandSet? Step { get; private set; }

    void IChangeRequestCommandHandler.OnStartRequestCommand(RequestCommandSet firstRequestCommand) => Step = firstRequestCommand;

    void IChangeRequestCommandHandler.OnChangeRequestCommand(RequestCommandSet nextRequestCommand) => Step = nextRequestCommand;

    void IChangeRequestCommandHandler.OnFinishRequestCommand() => Step = null;

    /// <summary>The key of a glyph of the showing panel: 0 the main one, 1 to 4 the small ones.</summary>
    public Key Key(int glyph = 0)
    {
        var step = Step ?? throw new InvalidOperationException("The band shows no step.");
        var band = Components.First<TutorialText>();
        Assert.True(band.SceneObject.ActiveInHierarchy, "The band is not showing.");
        var a = band.isFront;
        ShowsLine(a ? band.textAMain : band.textBMain, step.descriptonID1);
        ShowsLine(a ? band.textASub : band.textBSub, step.descriptonID2);
        ShowsPicture(a ? band.specifyIconA1 : band.specifyIconB1, step.specifyIcon1);
        ShowsPicture(a ? band.specifyIconA2 : band.specifyIconB2, step.specifyIcon2);
        var icon = glyph switch
        {
            0 => a ? band.iconA : band.iconB,
            1 => a ? band.iconASub1 : band.iconBSub1,
            2 => a ? band.iconASub2 : band.iconBSub2,
            3 => a ? band.iconASub3 : band.iconBSub3,
            _ => a ? band.iconASub4 : band.iconBSub4,
        };
        Assert.NotNull(icon);
        Assert.False(icon.isInvald, $"The glyph {glyph} of '{step.descriptonID1}' is hidden.");
        var shown = icon.currentNameSet;
        Assert.True(shown is { mainKey: not null, controller: Keyboard }, $"The glyph {glyph} of '{step.descriptonID1}' shows no key.");
        Assert.Same(shown.mainKey, icon.mainKeyImage!.Sprite);
        return shown.mainKeyCode;
    }

    private static void ShowsLine(UIText? line, string id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        Assert.NotNull(line);
        Assert.False(string.IsNullOrWhiteSpace(line.Text) || line.Text == id, $"The band shows no text for '{id}'.");
    }

    private static void ShowsPicture(UIImage? picture, string name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        Assert.True(picture?.Sprite is not null, $"The band has no picture '{name}'.");
    }
}
