/*
 * Sends one client message to a window over a display connection opened just for that call. Close
 * looks up two atoms, lays them into an event shaped like Xlib's own struct, sends and flushes it,
 * then closes the connection on success and failure alike. It doesn't wait for the window to go,
 * so a caller has to watch for that itself.
 */
using System.Runtime.InteropServices;

namespace Lamplight.Tests;

/// <summary>
/// Asks an X window to close the way a window manager does when its close button is pressed: a
/// WM_DELETE_WINDOW message, which the program may answer as it likes.
/// </summary>
internal static partial class WindowCloser
{
    private const int ClientMessage = 33;
    private const int NoEventMask = 0;

    /// <summary>
    /// Field order and widths follow Xlib's XClientMessageEvent where a C long has 8 bytes;
    /// reordering or narrowing one would shift every later field.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0;
        public nint Data1;
        public nint Data2;
        public nint Data3;
        public nint Data4;
    }

    // XEvent is a union of 24 longs; the message fills its front.
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent
    {
        public ClientMessageEvent Message;
    }

    public static void Close(ulong window)
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(null);
        if (display == 0)
            throw new InvalidOperationException("The X display could not be opened to close the window.");
        try
        {
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // Format 32 marks the data as longs, the first naming the protocol asked for; fields
            // not set here stay zero.
            var e = new XEvent
            {
                Message = new ClientMessageEvent
                {
                    Type = ClientMessage,
                    Window = (nuint)window,
                    MessageType = protocols,
                    Format = 32,
                    Data0 = (nint)delete,
                },
            };
            // With an empty mask the X server delivers the event to the client that created the
            // window. A zero result means the event could not be encoded; a bad window id is
            // reported later, through Xlib's error handler.
            if (XSendEvent(display, (nuint)window, false, NoEventMask, ref e) == 0)
                throw new InvalidOperationException("The close request could not be sent.");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate,
        long eventMask, ref XEvent e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
