using System.Runtime.InteropServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The C library's heap, where the window library decodes pictures and the software graphics
/// driver keeps textures. On Linux it holds on to freed memory for later use, in one heap for each
/// thread that decoded on it; <see cref="Trim"/> hands what is free back to the system.
/// </summary>
static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")] static extern int malloc_trim(nuint pad);

    static bool unavailable;

    /// <summary>Returns the free pages of every heap to the system; nothing where the C library has no such call.</summary>
    public static void Trim()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc (musl) has no trim call.
            unavailable = true;
        }
    }
}
