using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Streetdash.Desktop;

/// <summary>
/// Keeps the ALSA library quiet. When no sound card exists, the sound layer falls back through ALSA, which prints a
/// dozen lines of its own; the host reports the missing device in one line instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The library stays loaded: the sound layer opens the same instance, which keeps the handler.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; one that never reads the extra arguments may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
