using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the game's content with a base system that holds the game's own language template, started in
/// English, and a canvas for labels.
/// </summary>
public abstract class GameLanguageTest : FrameworkTest
{
    protected GameLanguageTest(string? dataFolder = null)
        : base(dataFolder)
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        // The content serves its own scenes; this one is built here.
        CodeTemplate.ServeScenes(new() { ["Launch"] = new CodeTemplate(b => BaseSystem(b)) });
        LoadAndStart("Launch");
        // The headless host claims English as the system's language, so the game starts in it.
        var language = SceneObject.Instantiate(Assets.Load<Template>("templates/Language")!);
        language.Transform.SetParent(SceneObject.Find("BaseSystem")!.Transform);
        RunFrames(1);
        Canvas = UIScene.Canvas();
    }

    protected static LanguageDictionary Dictionary => LanguageDictionary.Instance!;

    protected Canvas Canvas { get; }

    /// <summary>The record of the name, as the content has it.</summary>
    protected static FontInfo Record(string name) => Dictionary.fontInfos.Find(r => r.name == name)!;

    /// <summary>Makes the record current and tells every handler.</summary>
    protected static void Speak(string name) => Dictionary.ChangeLanguage(Record(name), true);

    /// <summary>A label on the canvas with a rectangle of the size, not yet started.</summary>
    protected UIText Label(string name, Vector2 size)
    {
        var label = UIScene.Rect(name, Canvas, new Rect(0f, 0f, size.X, size.Y)).SceneObject.AddComponent<UIText>();
        label.Font = Fonts.Get("unifont");
        return label;
    }

    /// <summary>A text table that the dictionary searches first, English in its English column and the key elsewhere.</summary>
    protected static void AddTable(string name, params (string Key, string English)[] rows) =>
        Dictionary.textInfos.Insert(0, new Entity_Text(name, Array.ConvertAll(rows,
            r => new Entity_Text.Param(r.Key, "ALPHA", [r.Key, r.English, r.Key, r.Key, r.Key, r.Key, r.Key, r.Key, r.Key])).ToList()));
}
