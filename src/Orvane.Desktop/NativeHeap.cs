using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>
/// The C library's allocator, from which Skia, SDL and SQLite take their memory. On Linux it gives every thread that meets another in
/// it an arena of its own, up to eight for each core, and keeps freed memory in each; with painters, picture workers and the
/// collector's threads that came to some 20 MB that no one used.
/// </summary>
static partial class NativeHeap
{
    const string Glibc = "libc.so.6";
    const int ArenaLimit = -8, Arenas = 2, OwnPagesLimit = -3;

    /// <summary>
    /// Blocks of this size or more, such as pictures' and texts' pixels, get pages of their own that go back to the system as they are
    /// freed. Left to itself the allocator raises this bound to the largest block freed so far, up to 32 MB, and then keeps such
    /// blocks in its arenas, where freed ones leave holes that only a trim between scenes gives back: during a screen's opening some
    /// 60 MB more resident memory, and over an evening of play arenas of 190 MB with 80 MB of them free.
    /// </summary>
    const int OwnPagesFrom = 256 << 10;

    internal static readonly bool IsGlibc = OperatingSystem.IsLinux() && NamesItsVersion();

    /// <summary>
    /// Shares two arenas among all threads, and gives large blocks pages of their own. Only threads that have no arena yet are bound by
    /// the first, so it is called first of all.
    /// </summary>
    public static void Tune()
    {
        if (!IsGlibc)
            return;
        mallopt(ArenaLimit, Arenas);
        mallopt(OwnPagesLimit, OwnPagesFrom);
    }

    /// <summary>Returns the free pages of every arena to the system.</summary>
    public static void Trim()
    {
        if (IsGlibc)
            malloc_trim(0);
    }

    /// <summary>Whether the C library is glibc, whose allocator this tunes.</summary>
    static bool NamesItsVersion()
    {
        try
        {
            return gnu_get_libc_version() != 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Glibc)]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(Glibc)]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport(Glibc)]
    private static partial nint gnu_get_libc_version();
}
