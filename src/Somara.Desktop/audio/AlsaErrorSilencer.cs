using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Somara.Desktop.Audio;

/// <summary>
/// ALSA prints every failed device probe on standard error; where there is no sound card that is dozens of
/// lines at start-up. The game already logs "no audio device" once, so ALSA's own printing is switched off.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static bool s_done;

    public static void Install()
    {
        if (s_done || !OperatingSystem.IsLinux()) return;
        s_done = true;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setter)) return;
            var set = (delegate* unmanaged[Cdecl]<IntPtr, int>)setter;
            set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        }
        catch (Exception)
        {
            // not having ALSA is fine: then it prints nothing either
        }
    }

    // the handler is variadic in C; the extra arguments are simply not read
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
