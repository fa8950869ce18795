using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using unsafe ErrorHandler = delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>;
using unsafe SetErrorHandler = delegate* unmanaged[Cdecl]<
    delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>;

namespace Kestrune.Engine.Desktop;

/// <summary>
/// Keeps the Linux sound library from printing to the terminal while the device is looked for. On a machine without
/// one it prints a line for each place it searched; why the game runs silent goes to the log instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static readonly SetErrorHandler SetHandler = FindSetHandler();

    /// <summary>Until the result is disposed, the library's messages are dropped.</summary>
    public static Held HoldBack()
    {
        if (SetHandler != null)
            SetHandler(&Drop);
        return default;
    }

    private static SetErrorHandler FindSetHandler()
    {
        // The audio library loads the same shared object later, so the handler set here is the one it reports to.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? (SetErrorHandler)export
            : null;
    }

    // The library passes the message's arguments after the format; a C caller cleans them up, so they go unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    public readonly struct Held : IDisposable
    {
        /// <summary>Gives the library back its own handler, which prints.</summary>
        public void Dispose()
        {
            if (SetHandler != null)
                SetHandler((ErrorHandler)null);
        }
    }
}
