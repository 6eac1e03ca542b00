namespace TwoRooms.Engine.Diagnostics;

/// <summary>The memory the .NET runtime holds for the game, in bytes.</summary>
/// <param name="Allocated">Bytes in use by live objects (and garbage not yet collected).</param>
/// <param name="ReservedUnused">Bytes the collector has reserved but holds nothing in.</param>
/// <param name="Reserved">Bytes the collector has reserved (committed) in all.</param>
public readonly record struct MemoryReading(long Allocated, long ReservedUnused, long Reserved);

/// <summary>Reads the garbage collector's counters.</summary>
public static class MemoryCounters
{
    public static MemoryReading Read()
    {
        var allocated = GC.GetTotalMemory(forceFullCollection: false);
        var reserved = Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, allocated);
        return new MemoryReading(allocated, reserved - allocated, reserved);
    }
}
