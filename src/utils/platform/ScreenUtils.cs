/*
 * Gives the host's screen density, or the default without a host.
 */
namespace Dunmar.DunmarUtils;

public static class ScreenUtils
{
    public static float dpi => Application.Host?.ScreenDpi ?? Host.DefaultScreenDpi;
}
