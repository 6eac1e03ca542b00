namespace TwoRooms.Engine.Logging;

/// <summary>
/// Keeps a fault in game code local: a handler that throws (a missing object, a missing
/// dictionary key in the content) ends there, one error line goes to the log, and the frame goes
/// on with the next handler. The host never sees the exception.
/// </summary>
public sealed class FaultBarrier(Log log)
{
    /// <summary>How many faults were caught in this run, for the soak runs and tests that count them.</summary>
    public int Count { get; private set; }

    public void Run(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(e, where);
        }
    }

    public void Report(Exception e, string where)
    {
        Count++;
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : e;
        var at = inner.StackTrace?.Split('\n', 2)[0].Trim();
        log.Error($"{where}: {inner.GetType().Name}: {inner.Message}{(string.IsNullOrEmpty(at) ? "" : $" ({at})")}");
    }
}
