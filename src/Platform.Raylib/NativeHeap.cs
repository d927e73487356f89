using System.Runtime.InteropServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The C library's heap, where the window library decodes pictures and the software graphics
/// driver keeps textures. On Linux it holds on to freed memory for later use, in one heap for each
/// thread that decoded on it; <see cref="Configure"/> keeps large blocks out of those heaps and
/// <see cref="Trim"/> hands what is free back to the system.
/// </summary>
public static class NativeHeap
{
    /// <summary>
    /// Blocks of at least this many bytes are mapped from the system on their own and go back to it
    /// when freed (the C library's own starting value, held fixed).
    /// </summary>
    public const int SeparateBlockBytes = 128 << 10;

    const int m_mmap_threshold = -3;

    [DllImport("libc", EntryPoint = "malloc_trim")] static extern int malloc_trim(nuint pad);
    [DllImport("libc", EntryPoint = "mallopt")] static extern int mallopt(int param, int value);

    static bool unavailable;

    /// <summary>
    /// Holds the size from which a block gets its own mapping at <see cref="SeparateBlockBytes"/>.
    /// Left alone, the C library raises that size to each such block freed, up to 32 MiB, so after
    /// the first pictures are freed every later picture, glyph atlas and texture is carved from the
    /// heaps, whose freed middles stay resident. Call it first thing, before the window opens; true
    /// when the setting was taken.
    /// </summary>
    public static bool Configure()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return false;
        try { return mallopt(m_mmap_threshold, SeparateBlockBytes) == 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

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
