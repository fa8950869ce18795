using System.Runtime.InteropServices;

namespace Kestrune.Engine.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. A software driver keeps textures, buffers and compiled shaders
/// there, and the allocator holds on to what they leave, so without this the process stays as large as its worst
/// moment.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Release()
    {
        if (_unavailable)
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which returns memory by its own rules.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
