namespace Lamplight.Tests.Soak;

/// <summary>
/// How long the soak runs and from which seed: short in the test run, long when ./soak sets its variables.
/// A failing run names its seed, and the same variables play it again.
/// </summary>
internal static class SoakSettings
{
    private const int ShortFramesPerPlace = 900;
    private const int ShortSeed = 13;
    private const int ShortKills = 1;

    /// <summary>Frames of random input in each place soaked: the run's frames shared among them, rounded up.</summary>
    public static int Frames =>
        Read("SOAK_FRAMES", 0) is > 0 and var all ? (all + PlaceCount - 1) / PlaceCount : ShortFramesPerPlace;

    public static int Seed => Read("SOAK_SEED", ShortSeed);

    /// <summary>The round each place starts from, so that a failing round plays again alone.</summary>
    public static int FirstRound => Read("SOAK_ROUND", 0);

    /// <summary>Times the real program is killed while a scene change saves.</summary>
    public static int Kills => Read("SOAK_KILLS", ShortKills);

    /// <summary>Times the real program is killed while the bed's rest saves; only ./soak asks for any.</summary>
    public static int UserKills => Read("SOAK_USER_KILLS", 0);

    /// <summary>Frames of random input before the game starts again from its save.</summary>
    public const int RoundFrames = 3600;

    /// <summary>Whether the place is soaked in this run: every place, unless the run names the ones it plays.</summary>
    public static bool Soaks(string place) => Named() is not { } names || Array.IndexOf(names, place) >= 0;

    private static int PlaceCount => Named()?.Length ?? SoakPlace.All.Length;

    private static string[]? Named() =>
        Environment.GetEnvironmentVariable("SOAK_PLACES") is { Length: > 0 } list
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : null;

    private static int Read(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value >= 0 ? value : fallback;
}
