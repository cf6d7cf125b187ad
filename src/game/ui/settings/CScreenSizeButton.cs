using System.Text;

namespace Lamplight.Game;

/// <summary>
/// Cycles the window through five sizes, one a confirm, and shows the size it will apply next and the size the
/// window has now.
/// </summary>
public class CScreenSizeButton : SelectableUIScript
{
    public const string CurrentSizeText = "UI_CURRENT_SIZE_0000";
    public const string PixelText = "UI_PIXEL_0000";
    public const string FullScreenText = "UI_FULLSCREEN_0000";
    private const string FirstSize = "1280 x 720";
    private const string By = " x ";

    private readonly record struct ScreenSize(int Width, int Height, bool FullScreen);

    private static readonly ScreenSize[] Sizes =
    [
        new(1280, 720, false),
        new(1920, 1080, false),
        new(1920, 1080, true),
        new(320, 180, false),
        new(640, 360, false),
    ];

    /// <summary>The index of the size the next confirm applies.</summary>
    public int patteren;

    public UIText? text;
    public UIText? currentText;

    private readonly StringBuilder sb = new();
    private int shownWidth = -1;
    private int shownHeight = -1;
    private FontInfo? shownLanguage;

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = false;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (text is not null)
            text.Text = FirstSize;
        UpdateFace();
    }

    // The label is built again only when the window's size or the language changed, so a frame makes no garbage.
    public override void FCUpdate()
    {
        base.FCUpdate();
        if (currentText is null || Application.Host is not { } host)
            return;
        var language = LanguageDictionary.Instance?.currentLanguage;
        if (host.WindowWidth == shownWidth && host.WindowHeight == shownHeight && language == shownLanguage)
            return;
        if (language != shownLanguage && text is not null && text.Text != FirstSize)
            text.Text = NextLabel(Sizes[patteren]);
        shownLanguage = language;
        shownWidth = host.WindowWidth;
        shownHeight = host.WindowHeight;
        sb.Clear().Append(SettingsControls.Text(CurrentSizeText)).Append(shownWidth).Append(By).Append(shownHeight)
            .Append(' ').Append(SettingsControls.Text(PixelText));
        currentText.Text = sb.ToString();
    }

    public override void OnConfirm()
    {
        pressedState = true;
        var size = Sizes[patteren];
        Application.Host?.SetResolution(size.Width, size.Height, size.FullScreen);
        patteren = (patteren + 1) % Sizes.Length;
        if (text is not null)
            text.Text = NextLabel(Sizes[patteren]);
        // The next frame builds the size label again.
        shownWidth = -1;
    }

    public override void OnOnPointerUp(PointerEvent? pointer) => Confirm();

    public override void ReloadValue() => UpdateFace();

    private static string NextLabel(ScreenSize next) => next.FullScreen
        ? SettingsControls.Text(FullScreenText)
        : next.Width + By + next.Height + " " + SettingsControls.Text(PixelText);
}
