/*
 * Opens its own connection to the display, sends the window one client message that names the
 * WM_DELETE_WINDOW protocol, and closes the connection again even when a check fails on the way.
 * The window can then take its normal way out, whose exit code ShowcaseProcess.Close waits for.
 * The struct is laid out by hand to match Xlib's on a 64-bit system, so its offsets must not
 * change.
 */
using System.Runtime.InteropServices;

namespace Ombrix.Desktop.Tests.Window;

/// <summary>What xdotool cannot do: ask a window to close, as a window manager asks when its close box is clicked.</summary>
static partial class X11
{
    const int ClientMessage = 33;
    const string Library = "libX11.so.6";

    public static void AskToClose(ulong window)
    {
        var display = OpenDisplay(null);
        Assert.True(display != 0, "There is no X display to close the window on.");
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = InternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)InternAtom(display, "WM_DELETE_WINDOW", false),
            };
            // An empty event mask sends the message to the client that made the window; a result
            // of 0 means that it could not be put into wire form.
            Assert.NotEqual(0, SendEvent(display, window, 0, 0, ref message));
            // Xlib holds requests back in a buffer until it is flushed.
            Flush(display);
        }
        finally
        {
            CloseDisplay(display);
        }
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong InternAtom(nint display, string name, [MarshalAs(UnmanagedType.I4)] bool onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XSendEvent")]
    private static partial int SendEvent(nint display, ulong window, int propagate, long eventMask, ref ClientMessageEvent message);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// <summary>As large as any event of X, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        /// <summary>
        /// The bytes before this hold a serial number, a flag and the display pointer in Xlib's
        /// struct, and stay zero here.
        /// </summary>
        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;
    }
}
