/*
 * Declares native entry points for walking windows, reading properties, following raw input and
 * probing GLX. XOpenDisplay gives the connection that the other calls take, except XFree, and
 * XCloseDisplay ends it. Memory that Xlib hands out belongs to the caller until it is given back
 * through XFree or XFreeEventData.
 */
using System.Runtime.InteropServices;

namespace Lockwork.Desktop.Platform;

/// <summary>The few Xlib, XInput2 and GLX calls the desktop makes on a display connection of its own.</summary>
internal static unsafe class X11
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const string LibGL = "libGL.so.1";

    /// <summary>
    /// Field order and sizes must match the C struct, which native code reads directly. MaskLength
    /// counts bytes, and Mask must stay valid during the call.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(LibX11)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(LibX11)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(LibX11)]
    public static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(LibX11)]
    public static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(LibX11)]
    public static extern int XFlush(IntPtr display);

    [DllImport(LibX11)]
    public static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    /// <summary>
    /// A zero return means failure. A non-null children array must be released with XFree.
    /// </summary>
    [DllImport(LibX11)]
    public static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    /// <summary>
    /// Zero means success here, unlike XQueryTree. Offset and length count 32-bit units, yet format
    /// 32 items arrive as C longs, 8 bytes each on 64-bit Linux.
    /// </summary>
    [DllImport(LibX11)]
    public static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length, int delete, nuint type, out nuint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [DllImport(LibX11)]
    public static extern int XFree(IntPtr data);

    [DllImport(LibX11)]
    public static extern int XPending(IntPtr display);

    /// <summary>
    /// Blocks while the queue is empty, so check XPending first to avoid stalling. The buffer must
    /// hold a whole XEvent.
    /// </summary>
    [DllImport(LibX11)]
    public static extern int XNextEvent(IntPtr display, IntPtr eventReturn);

    /// <summary>
    /// Non-zero means the cookie's data was fetched and needs a matching XFreeEventData.
    /// </summary>
    [DllImport(LibX11)]
    public static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(LibX11)]
    public static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(LibX11)]
    public static extern int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [DllImport(LibXi)]
    public static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(LibXi)]
    public static extern int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);

    [DllImport(LibGL)]
    public static extern int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
