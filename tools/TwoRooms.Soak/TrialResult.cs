namespace TwoRooms.Soak;

/// <summary>A case that went wrong: the seed that repeats it and what was seen.</summary>
public readonly record struct Fault(int Seed, string What);

/// <summary>What one trial tried, how many of its cases were handled cleanly, and its faults.</summary>
public sealed class TrialResult(string name)
{
    public string Name { get; } = name;

    public int Tried { get; private set; }

    public List<Fault> Faults { get; } = [];

    public int HandledCleanly => Tried - Faults.Count;

    /// <summary>Runs one case; an exception that escapes it is a fault too.</summary>
    public void Case(int seed, Func<string?> run)
    {
        Tried++;
        string? fault;
        try
        {
            fault = run();
        }
        catch (Exception e)
        {
            fault = $"{e.GetType().Name}: {e.Message}".ReplaceLineEndings(" ");
        }

        if (fault != null)
        {
            Faults.Add(new Fault(seed, fault.Length > 300 ? fault[..300] + "…" : fault));
        }
    }
}
