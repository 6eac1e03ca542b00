namespace TwoRooms.Engine.Audio;

/// <summary>
/// Concentus makes its working arrays afresh for every frame it decodes: some 23 KB a frame, over a
/// megabyte for each second of music. The runtime sizes its youngest generation from the processor's
/// cache (about 16 MB beside a 32 MB cache) and lets that much garbage pile up, resident, before it
/// collects; so once the decoder has left <see cref="Budget"/> behind since the last collection, the
/// youngest generation is collected here, a few times for each second of music, some tens of
/// microseconds each time.
/// </summary>
internal sealed class DecoderGarbage
{
    public const long Budget = 1 << 18;

    private long left;
    private int collections = GC.CollectionCount(0);

    /// <summary>Notes what one decoding allocated (<paramref name="bytes"/>) and collects once the garbage since the last collection reaches the budget.</summary>
    public void Left(long bytes)
    {
        if (GC.CollectionCount(0) != collections)
        {
            (left, collections) = (0, GC.CollectionCount(0));
        }

        left += bytes;
        if (left >= Budget)
        {
            GC.Collect(0);
            (left, collections) = (0, GC.CollectionCount(0));
        }
    }
}
