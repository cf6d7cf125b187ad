using System.Runtime.InteropServices;

namespace Lamplight.Desktop;

/// <summary>
/// Gives back to the system the memory that the C allocator holds freed. The software drivers keep a texture's
/// pixels in memory of their own, and the allocator keeps what a deleted texture held for the next request
/// rather than return it, so a scene change that lets the last place's pictures go would otherwise not shrink
/// the process. Only Linux's C library has the call; elsewhere this does nothing.
/// </summary>
internal static partial class FreedMemory
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (unavailable)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        // A C library without the call (musl has none), or none found by that name: nothing to give back this way.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
