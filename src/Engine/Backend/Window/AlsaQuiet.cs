using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using unsafe Handler = delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>;

namespace Engine.Backend;

/// <summary>
/// Keeps the ALSA library's own error lines off stderr while the sound device is looked for. Where there is no sound
/// card it prints three dozen of them at every start, and the sound library's one warning already says it all.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs the probe with ALSA's complaints dropped, and gives ALSA its own handler back afterwards.</summary>
    public static T While<T>(Func<T> probe)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out IntPtr library))
        {
            return probe();
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr export))
            {
                return probe();
            }

            // A null handler is ALSA's own, which prints to stderr.
            var setHandler = (delegate* unmanaged[Cdecl]<Handler, int>)export;
            setHandler(&Ignore);
            try
            {
                return probe();
            }
            finally
            {
                setHandler(null);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // The handler is variadic in C; its trailing arguments, the message's values, are never read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
