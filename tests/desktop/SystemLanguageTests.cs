/*
 * Checks how the desktop host turns the process's locale settings into a language tag. A case
 * clears the locale variables, sets LANG, then builds a DesktopHost and compares its
 * SystemLanguage. The environment belongs to the whole process, so the values found at the start
 * are kept in a field and put back by Dispose when the case ends.
 */
using System.Runtime.InteropServices;
using Lamplight.Desktop;
using SDL;

namespace Lamplight.Tests;

public sealed partial class SystemLanguageTests : IDisposable
{
    private static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];
    /// <summary>
    /// Read when xUnit creates the instance for a case, before the test changes anything; null
    /// marks a variable that was not set, which Dispose unsets again.
    /// </summary>
    private readonly string?[] saved = Array.ConvertAll(LocaleVariables, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        for (var i = 0; i < LocaleVariables.Length; i++)
            SetNative(LocaleVariables[i], saved[i]);
    }

    [Theory]
    [InlineData("ja_JP.UTF-8", "ja-JP")]
    [InlineData("fr", "fr")]
    [InlineData("C", null)]
    public void The_system_language_is_the_first_preferred_locale_and_none_under_the_C_locale(string lang, string? expected)
    {
        // LANGUAGE and LC_ALL outrank LANG, so a value left over from the machine would decide the
        // result.
        foreach (var name in LocaleVariables)
            SetNative(name, null);
        SetNative("LANG", lang);
        Application.Reset();
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");

        using var host = new DesktopHost(Path.GetTempPath());

        Assert.Equal(expected, host.SystemLanguage);
    }

    // SDL reads the process's own environment, which the runtime's copy does not change, and once it has
    // started it keeps a copy of its own.
    private static unsafe void SetNative(string name, string? value)
    {
        if (value is null)
        {
            _ = unsetenv(name);
            SDL3.SDL_UnsetEnvironmentVariable(SDL3.SDL_GetEnvironment(), name);
        }
        else
        {
            _ = setenv(name, value, 1);
            SDL3.SDL_SetEnvironmentVariable(SDL3.SDL_GetEnvironment(), name, value, true);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
