using SDL;

namespace Lamplight.Desktop;

/// <summary>Turns a failed SDL call into an exception carrying SDL's own reason.</summary>
internal static class SdlFailure
{
    public static void Check(bool succeeded, string doing)
    {
        if (!succeeded)
            throw new InvalidOperationException($"Could not {doing}: {SDL3.SDL_GetError()}");
    }

    public static unsafe T* Check<T>(T* result, string doing) where T : unmanaged
    {
        if (result == null)
            throw new InvalidOperationException($"Could not {doing}: {SDL3.SDL_GetError()}");
        return result;
    }
}
