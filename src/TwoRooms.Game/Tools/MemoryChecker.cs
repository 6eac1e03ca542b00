/*
 * Turns one reading of the runtime's memory counters into three megabyte figures and their display
 * texts. Nothing refreshes by itself: the values stay at zero and the texts empty until Update is
 * called, and then hold until the next call.
 */
using System.Globalization;
using TwoRooms.Engine.Diagnostics;

namespace TwoRooms.Game.Tools;

/// <summary>The .NET runtime's memory counters in megabytes, as numbers and as texts like "12.3 MB".</summary>
public sealed class MemoryChecker
{
    /// <summary>
    /// Being a float, it keeps the fraction in the divisions below: 1,572,864 bytes give 1.5.
    /// </summary>
    private const float BytesPerMegabyte = 1024 * 1024;

    public float Used { get; private set; }

    public float Unused { get; private set; }

    public float Total { get; private set; }

    public string UsedText { get; private set; } = "";

    public string UnusedText { get; private set; } = "";

    public string TotalText { get; private set; } = "";

    public void Update()
    {
        var reading = MemoryCounters.Read();
        Used = reading.Allocated / BytesPerMegabyte;
        Unused = reading.ReservedUnused / BytesPerMegabyte;
        Total = reading.Reserved / BytesPerMegabyte;
        UsedText = Megabytes(Used);
        UnusedText = Megabytes(Unused);
        TotalText = Megabytes(Total);
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal separator on every machine.
    /// </summary>
    private static string Megabytes(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + " MB";
}
