/*
 * Tests whether the X server and its OpenGL driver can supply a 3.3 core context, and turns a
 * failure into one line of text. Start opens the connection on the caller's thread and hands it to
 * Check on a pool thread, which installs the error handler, lets Context do the GLX work and
 * closes the connection whatever the outcome. Null means no obstacle was found, which includes a
 * context that was created but could not be made current. X errors arrive late and only through
 * the xErrors counter, so each count is read after an XSync.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Streetdash.Desktop;

/// <summary>
/// Opens the X display and makes an OpenGL 3.3 core context on it the way the window library will, then lets both
/// go. X errors on the way are caught by an error handler of our own (the default one ends the process).
/// </summary>
internal static unsafe class GlxProbe
{
    private const int GlxXRenderable = 0x8012, GlxDrawableType = 0x8010, GlxRenderType = 0x8011, GlxPbufferBit = 4, GlxWindowBit = 1, GlxRgbaBit = 1;
    private const int GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10, GlxDoubleBuffer = 5;
    private const int GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 1;
    private const uint GlVersion = 0x1F02, GlRenderer = 0x1F01;

    /// <summary>
    /// Static because the unmanaged handler receives no state of ours, so the count serves one
    /// probe at a time. Context zeroes it and OnXError raises it.
    /// </summary>
    private static int xErrors;

    /// <summary>
    /// Connects to the display at once (Xlib says why a server refuses on standard error, which must not catch our
    /// own lines, so this happens before anything else runs), then makes the context on a thread of its own, which
    /// closes the connection. The task gives why the display cannot give the game a window, as one line, or null.
    /// </summary>
    public static Task<string?> Start(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return Task.FromResult<string?>("the window needs the X11 client library libX11.so.6, which is missing (Debian and Ubuntu: libx11-6)");
        var xOpen = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        // The null name makes Xlib read DISPLAY from the environment itself; the display parameter
        // only goes into the message below.
        var (dpy, said) = StandardErrorCapture.Run(() => xOpen(null));
        if (dpy == 0)
        {
            var reason = said.Length > 0 ? $": {said}" : "";
            return Task.FromResult<string?>(
                $"the X server at DISPLAY={display} refused the connection{reason} (XAUTHORITY={Environment.GetEnvironmentVariable("XAUTHORITY") ?? "not set"})");
        }
        // Check owns the connection from here on and closes it, so this method must not touch dpy
        // again.
        return Task.Run(() => Check(x11, dpy));
    }

    private static string? Check(nint x11, nint dpy)
    {
        var xClose = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var xSync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var xFree = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        var xSetErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var xDefaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        // Xlib keeps one error handler for the whole process, so the earlier one is remembered and
        // put back in the finally block.
        var previous = xSetErrorHandler(&OnXError);
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
                return "the window needs OpenGL, and its library libGL.so.1 is missing (Debian and Ubuntu: libgl1 and libgl1-mesa-dri, or the graphics driver's)";
            return Context(dpy, xDefaultScreen(dpy), gl, xSync, xFree);
        }
        finally
        {
            // The order matters: the sync brings in errors of requests still under way while
            // OnXError is installed. Restoring first would pass them to the default handler, which
            // ends the process.
            xSync(dpy, 0);
            xSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
            xClose(dpy);
        }
    }

    private static string? Context(nint dpy, int screen, nint gl, delegate* unmanaged<nint, int, int> xSync, delegate* unmanaged<void*, int> xFree)
    {
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        var getProc = (delegate* unmanaged<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        var createPbuffer = (delegate* unmanaged<nint, nint, int*, nint>)Export(gl, "glXCreatePbuffer");
        var destroyPbuffer = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyPbuffer");
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Export(gl, "glXMakeContextCurrent");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyContext");
        var getString = (delegate* unmanaged<uint, byte*>)Export(gl, "glGetString");
        // The two pbuffer functions are not required here, because the steps below go on without a
        // pbuffer when they are missing.
        if (chooseConfig == null || getProc == null || makeCurrent == null || destroyContext == null || getString == null)
            return "the window needs OpenGL through GLX, and libGL.so.1 lacks it";

        // Name and value pairs ended by a 0. The colour sizes are minimums, so deeper configs
        // match too. The window bit is what the game needs, the pbuffer bit what this probe itself
        // binds.
        int* attributes = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit | GlxPbufferBit, GlxRenderType, GlxRgbaBit,
            GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, GlxDoubleBuffer, 1, 0,
        };
        int count = 0;
        nint* configs = chooseConfig(dpy, screen, attributes, &count);
        if (configs == null || count == 0)
        {
            // GLX can return an array that holds no entries, and that still has to be freed.
            if (configs != null) xFree(configs);
            return "the display offers no OpenGL visual with 8-bit colour (GLX); the game needs OpenGL 3.3";
        }
        // The handle is copied out before the array goes; XFree releases the list, not the configs
        // it names.
        nint config = configs[0];
        xFree(configs);

        delegate* unmanaged<nint, nint, nint, int, int*, nint> createContext;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8) createContext = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)getProc(name);
        if (createContext == null) return "OpenGL 3.3 is needed to draw the game, and this display cannot make a core context (no GLX_ARB_create_context)";

        int* contextAttributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
        // Zeroed right before the request, so that earlier errors are not blamed on the context.
        xErrors = 0;
        nint context = createContext(dpy, config, 0, 1, contextAttributes);
        // A refused version comes back as an X error rather than only as a null context, and
        // without this wait the test below could run before it arrives.
        xSync(dpy, 0);
        if (context == 0 || xErrors > 0)
        {
            if (context != 0) destroyContext(dpy, context);
            return "OpenGL 3.3 is needed to draw the game, and this display cannot give it (update the graphics driver, or Mesa)";
        }
        nint pbuffer = 0;
        try
        {
            if (createPbuffer != null)
            {
                int* size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
                // One pixel by one is enough, as nothing is drawn. If this fails, pbuffer may stay
                // 0 and the context is bound without a drawable.
                pbuffer = createPbuffer(dpy, config, size);
                xSync(dpy, 0);
            }
            // A 3.0 or later context may also be made current with no drawable at all.
            if (makeCurrent(dpy, pbuffer, pbuffer, context) == 0) return null;
            var version = Text(getString(GlVersion));
            var renderer = Text(getString(GlRenderer));
            // Releases the context from this thread first, since GLX puts off destroying a context
            // that is still current. Both strings are managed copies by now.
            makeCurrent(dpy, 0, 0, 0);
            return AtLeast33(version) ? null
                : $"OpenGL 3.3 is needed to draw the game, and this display offers OpenGL {version} ({renderer}): update the graphics driver, or Mesa";
        }
        finally
        {
            destroyContext(dpy, context);
            if (pbuffer != 0 && destroyPbuffer != null) destroyPbuffer(dpy, pbuffer);
        }
    }

    /// <summary>
    /// Gives 0 for a missing export instead of throwing, so that the caller can compare the
    /// function pointer with null.
    /// </summary>
    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    /// <summary>
    /// A null string becomes "unknown", which has no dot and so fails AtLeast33.
    /// </summary>
    private static string Text(byte* s) => s == null ? "unknown" : Encoding.ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(s));

    /// <summary>Whether a GL_VERSION text ("4.5 (Core Profile) Mesa 24.2.8", "3.2.0 NVIDIA 550") starts at 3.3 or later.</summary>
    internal static bool AtLeast33(string version)
    {
        int dot = version.IndexOf('.');
        // Covers no dot (-1) and a leading one (0). Text before the number fails the parse:
        // "OpenGL ES 3.2" gives "OpenGL ES 3", so the answer is false.
        if (dot <= 0 || !int.TryParse(version.AsSpan(0, dot), out var major)) return false;
        // Takes the whole run of digits, so "3.10" has minor 10, not 1, and "3.2.0 NVIDIA 550"
        // stops at the second dot with minor 2. With no digit the span is empty and the parse
        // below fails.
        int end = dot + 1;
        while (end < version.Length && char.IsAsciiDigit(version[end])) end++;
        if (!int.TryParse(version.AsSpan(dot + 1, end - dot - 1), out var minor)) return false;
        return major > 3 || major == 3 && minor >= 3;
    }

    /// <summary>
    /// The attribute lets the address be given to Xlib as a plain C function; managed code cannot
    /// call it directly, and no exception may leave it. Xlib ignores the returned value.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint error)
    {
        xErrors++;
        return 0;
    }
}
