using System.Diagnostics;
using TwoRooms.ContentBuild;

// Usage: TwoRooms.ContentBuild <content sources> <content folder>
// Reads the repository's content/ and writes pictures/, sounds/, scenes/ and templates/ into the
// content folder (usually the project output's content/).
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: TwoRooms.ContentBuild <content sources> <content folder>");
    return 2;
}

var clock = Stopwatch.StartNew();
var builder = new ContentBuilder(args[0], args[1]);
try
{
    builder.Run();
}
catch (AggregateException e) when (e.Flatten().InnerExceptions.All(inner => inner is ContentException))
{
    foreach (var inner in e.Flatten().InnerExceptions)
    {
        Console.Error.WriteLine($"error: {inner.Message}");
    }

    return 1;
}
catch (ContentException e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 1;
}

Console.WriteLine(
    $"content: {builder.Output.Count} files, {builder.Output.Changed} changed, in {clock.ElapsedMilliseconds} ms -> {builder.Output.Root}");
return 0;
