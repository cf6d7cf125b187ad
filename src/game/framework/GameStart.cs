namespace Lamplight.Game;

/// <summary>How the game is started on a host, and how its content is checked without one.</summary>
public static class GameStart
{
    public const string FirstScene = "Scenes/LaunchScene";
    public const string BindingsAsset = "data/bindings";

    /// <summary>Opens the content folder and lets its files name the game's component and asset types.</summary>
    public static void UseContent(string contentFolder)
    {
        RegisterTypes();
        Content.Use(contentFolder);
        Fonts.UseFolder(Path.Combine(contentFolder, Fonts.FolderName));
    }

    /// <summary>The first scene's template of the servers that turn keys, buttons and the pointer into requests.</summary>
    public const string InputServicesTemplate = "templates/InputServices";

    /// <summary>
    /// Starts the engine on the host with the game's bindings and its first scene. Without its bindings or the
    /// input servers no key or button would reach the game, so it cannot go on.
    /// </summary>
    public static void Start(Host host)
    {
        Application.Start(host, FirstScene);
        if (Assets.Load<Bindings>(BindingsAsset) is not { } bindings)
            Application.Fail($"The bindings '{BindingsAsset}' are missing or cannot be read. The game cannot go on.");
        else if (Scenes.FindFirst<ControllerInputServer>() is null)
            Application.Fail($"The input services '{InputServicesTemplate}' are missing or cannot be read. The game cannot go on.");
        else
            Input.UseBindings(bindings);
    }

    private static void RegisterTypes()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        ContentTypes.Register(typeof(Dunmar.DunmarUtils.WAM).Assembly);
    }

    /// <summary>Lists every content error; the result is the program's exit code.</summary>
    public static int CheckContent(string contentFolder, TextWriter output)
    {
        RegisterTypes();
        var fontErrors = Fonts.Check(Path.Combine(contentFolder, Fonts.FolderName));
        foreach (var error in fontErrors)
            output.WriteLine(error);
        Fonts.UseFolder(Path.Combine(contentFolder, Fonts.FolderName));
        var errors = GameContentCheck.Run(contentFolder);
        foreach (var error in errors)
            output.WriteLine(error);
        output.WriteLine(errors.Count == 0 ? "The content has no errors." : $"The content has {errors.Count} errors.");
        return fontErrors.Count == 0 && errors.Count == 0 ? 0 : 1;
    }
}
