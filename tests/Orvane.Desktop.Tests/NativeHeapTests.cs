using System.Runtime.InteropServices;

namespace Orvane.Desktop.Tests;

public class NativeHeapTests
{
    [Fact]
    public void A_large_block_freed_after_a_larger_one_still_has_pages_of_its_own()
    {
        if (!NativeHeap.IsGlibc)
            return;
        NativeHeap.Tune();
        // Left to itself, the allocator keeps blocks up to the size of the largest one freed so far in its arenas.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var block = Marshal.AllocHGlobal(1 << 20);
        try
        {
            Assert.True(HasPagesOfItsOwn(block), "A block of 1 MB was put in an arena, where freeing it gives nothing back.");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    // The C library marks such a block in the size word before it.
    static unsafe bool HasPagesOfItsOwn(nint block) => (((nuint*)block)[-1] & 2) != 0;
}
