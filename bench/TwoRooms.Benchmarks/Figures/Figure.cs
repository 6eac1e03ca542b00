using System.Globalization;

namespace TwoRooms.Benchmarks.Figures;

/// <summary>One measured figure beside the yardstick it is held against and the ratio the goal allows.</summary>
public sealed record Figure(string Name, double Value, string Unit, double Floor, string FloorName, double Goal)
{
    public double Ratio => Floor > 0 ? Value / Floor : double.NaN;

    public static string Header => $"{"figure",-34} {"value",12} {"floor",12}  {"ratio",6}  {"goal",6}  floor is";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Name,-34} {$"{Value:0.0#} {Unit}",12} {$"{Floor:0.0#} {Unit}",12}  {Ratio,6:F2}  {(Goal > 0 ? $"≤{Goal:F2}" : ""),6}  {FloorName}");
}

/// <summary>A figure with no yardstick: a count or an absolute goal.</summary>
public sealed record Reading(string Name, double Value, string Unit, string Goal)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name,-34} {$"{Value:0.0#} {Unit}",12}  goal {Goal}");
}

public static class Stats
{
    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(p * sorted.Length))];
    }
}
