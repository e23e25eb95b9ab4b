/*
 * Tests on Windows whether the graphics driver can supply an OpenGL 3.3 core context, and
 * describes the obstacle in one line if it cannot. Problem works in a fixed order: window class,
 * window, device context, pixel format, legacy context, and only then the core context, which can
 * be asked for only while the legacy one is current. It all happens in one call on one thread,
 * because a WGL context is current per thread. A finally block takes down whatever was made, and
 * the version text is judged by GlxProbe.AtLeast33.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Streetdash.Desktop;

/// <summary>
/// On Windows, makes an OpenGL 3.3 core context on a hidden window of its own the way the window library will, then
/// lets both go: a driver without OpenGL 3.3 (a virtual machine's display adapter, Windows' own OpenGL 1.1) would
/// otherwise crash the window library inside its window creation.
/// </summary>
internal static unsafe class WglProbe
{
    private const uint PfdDrawToWindow = 4, PfdSupportOpenGl = 0x20, PfdDoubleBuffer = 1;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 1;
    private const uint GlVersion = 0x1F02, GlRenderer = 0x1F01;
    private const string Needed = "OpenGL 3.3 is needed to draw the game";

    /// <summary>
    /// Matches the native WNDCLASSEXW field for field, so order and widths must stay as they are.
    /// In a 64-bit process it comes to 80 bytes, the value sent in Size.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowClass
    {
        public uint Size, Style;
        public nint Procedure;
        public int ClassExtra, WindowExtra;
        public nint Instance, Icon, Cursor, Background, MenuName, ClassName, SmallIcon;
    }

    /// <summary>
    /// Matches the native PIXELFORMATDESCRIPTOR: two ushorts, a uint, twenty bytes and three uints
    /// make 40 bytes with no padding. Removing a field that looks idle would shift the ones after
    /// it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PixelFormat
    {
        public ushort Size, Version;
        public uint Flags;
        public byte PixelType, ColorBits, RedBits, RedShift, GreenBits, GreenShift, BlueBits, BlueShift, AlphaBits, AlphaShift;
        public byte AccumBits, AccumRedBits, AccumGreenBits, AccumBlueBits, AccumAlphaBits, DepthBits, StencilBits, AuxBuffers, LayerType, Reserved;
        public uint LayerMask, VisibleMask, DamageMask;
    }

    /// <summary>Why this machine cannot give the game a window, as one line, or null when it can.</summary>
    public static string? Problem()
    {
        if (!NativeLibrary.TryLoad("opengl32.dll", out var gl)) return Needed + ", and opengl32.dll is missing";
        // Load throws when a library is missing, unlike the TryLoad above, which turns a missing
        // opengl32.dll into a message.
        var user = NativeLibrary.Load("user32.dll");
        var gdi = NativeLibrary.Load("gdi32.dll");
        var kernel = NativeLibrary.Load("kernel32.dll");
        var registerClass = (delegate* unmanaged<WindowClass*, ushort>)NativeLibrary.GetExport(user, "RegisterClassExW");
        var unregisterClass = (delegate* unmanaged<char*, nint, int>)NativeLibrary.GetExport(user, "UnregisterClassW");
        var createWindow = (delegate* unmanaged<uint, char*, char*, uint, int, int, int, int, nint, nint, nint, nint, nint>)NativeLibrary.GetExport(user, "CreateWindowExW");
        var destroyWindow = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(user, "DestroyWindow");
        var getDc = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(user, "GetDC");
        var releaseDc = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(user, "ReleaseDC");
        var choosePixelFormat = (delegate* unmanaged<nint, PixelFormat*, int>)NativeLibrary.GetExport(gdi, "ChoosePixelFormat");
        var setPixelFormat = (delegate* unmanaged<nint, int, PixelFormat*, int>)NativeLibrary.GetExport(gdi, "SetPixelFormat");
        var moduleHandle = (delegate* unmanaged<char*, nint>)NativeLibrary.GetExport(kernel, "GetModuleHandleW");
        var createContext = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(gl, "wglCreateContext");
        var deleteContext = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(gl, "wglDeleteContext");
        var makeCurrent = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(gl, "wglMakeCurrent");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "wglGetProcAddress");
        var getString = (delegate* unmanaged<uint, byte*>)NativeLibrary.GetExport(gl, "glGetString");

        nint instance = moduleHandle(null);
        // The name stays pinned to the end of the method, because the class structure holds its
        // raw address and the finally block needs it again to unregister the class.
        fixed (char* className = "StreetdashOpenGlProbe")
        fixed (char* title = "")
        {
            var windowClass = new WindowClass
            {
                Size = (uint)sizeof(WindowClass),
                Style = 0x20, // its own device context
                Procedure = NativeLibrary.GetExport(user, "DefWindowProcW"),
                Instance = instance,
                ClassName = (nint)className,
            };
            // A zero atom means the class was not registered, so there is nothing to undo yet and
            // the return can stand outside the try.
            if (registerClass(&windowClass) == 0) return null;
            nint window = createWindow(0, className, title, 0x00CF0000, 0, 0, 16, 16, 0, 0, instance, 0);
            // GetDC with a zero window would return the whole screen's context, so a failed window
            // must skip the call.
            nint dc = window == 0 ? 0 : getDc(window);
            // Declared outside the try so that the finally block can tell by the zeros how far the
            // work got.
            nint legacy = 0, core = 0;
            try
            {
                // No window to test with says nothing about OpenGL: the window library reports its own failure.
                if (dc == 0) return null;
                // Fields not named stay zero, which for PixelType means RGBA colour.
                var format = new PixelFormat
                {
                    Size = (ushort)sizeof(PixelFormat), Version = 1, Flags = PfdDrawToWindow | PfdSupportOpenGl | PfdDoubleBuffer,
                    ColorBits = 32, DepthBits = 24, StencilBits = 8,
                };
                // Picks the driver's nearest match, not an exact one; indices start at 1, so 0
                // means failure. The format has to be set before a context can be made on this
                // device context.
                int index = choosePixelFormat(dc, &format);
                if (index == 0 || setPixelFormat(dc, index, &format) == 0) return Needed + ", and the graphics driver offers no OpenGL pixel format";
                // wglGetProcAddress finds extension functions only while some context is current,
                // so this old-style one comes first.
                legacy = createContext(dc);
                if (legacy == 0 || makeCurrent(dc, legacy) == 0) return Needed + ", and the graphics driver cannot make an OpenGL context";
                // Kept for the message in case no core context follows. With Windows' own OpenGL
                // 1.1 the lookup below gives null, core stays 0 and the message names version 1.1.
                var version = Text(getString(GlVersion));
                var renderer = Text(getString(GlRenderer));
                delegate* unmanaged<nint, nint, int*, nint> createAttribs;
                fixed (byte* name = "wglCreateContextAttribsARB\0"u8) createAttribs = (delegate* unmanaged<nint, nint, int*, nint>)getProc(name);
                if (createAttribs != null)
                {
                    int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
                    // The 0 asks for no sharing with the legacy context. A driver that refuses
                    // returns 0, and the version read earlier stands.
                    core = createAttribs(dc, 0, attributes);
                }
                // The core context says what it really is (a legacy one may report less, or more).
                if (core != 0 && makeCurrent(dc, core) != 0) version = Text(getString(GlVersion));
                // A legacy context that reports 4.6 does not pass by itself: core must exist. An
                // "unknown" version passes with it, since the driver has already accepted a
                // request for 3.3.
                return core != 0 && (version == "unknown" || GlxProbe.AtLeast33(version)) ? null
                    : $"{Needed}, and this graphics driver offers OpenGL {version} ({renderer}): install the graphics card maker's driver";
            }
            finally
            {
                // Undone in reverse order: nothing stays current while the contexts are deleted,
                // the device context goes back before its window is destroyed, and the class goes
                // last because Windows will not unregister one that still has a window.
                makeCurrent(0, 0);
                if (core != 0) deleteContext(core);
                if (legacy != 0) deleteContext(legacy);
                if (dc != 0) releaseDc(window, dc);
                if (window != 0) destroyWindow(window);
                unregisterClass(className, instance);
            }
        }
    }

    /// <summary>
    /// Copies the driver's text into a managed string, so the renderer read under the legacy
    /// context stays usable after the switch to the core one.
    /// </summary>
    private static string Text(byte* s) => s == null ? "unknown" : Encoding.ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(s));
}
