using System.Diagnostics;
using TwoRooms.ContentBuild;
using TwoRooms.ContentBuild.Art;

// Usage:
//   TwoRooms.ContentBuild <content sources> <content folder>
//     reads the repository's content/ and writes pictures/, sounds/, scenes/, templates/ and the
//     hotspot table into the content folder (usually the project output's content/);
//   TwoRooms.ContentBuild sheet <out.png> [content sources, default ./content]
//     draws every described view with its overlays and hotspots into one image for review.
const string Usage = "usage: TwoRooms.ContentBuild <content sources> <content folder>\n       TwoRooms.ContentBuild sheet <out.png> [content sources]";
var clock = Stopwatch.StartNew();
NativeHeap.GiveLargeBlocksBack();
try
{
    if (args is ["sheet", var sheetFile, .. var rest] && rest.Length <= 1)
    {
        File.WriteAllBytes(sheetFile, ContactSheet.Draw(rest.Length == 1 ? rest[0] : "content"));
        Console.WriteLine($"contact sheet: {Path.GetFullPath(sheetFile)} in {clock.ElapsedMilliseconds} ms");
        return 0;
    }

    if (args.Length != 2)
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }

    var builder = new ContentBuilder(args[0], args[1]);
    builder.Run();
    Console.WriteLine(
        $"content: {builder.Output.Count} files, {builder.Output.Changed} changed, in {clock.ElapsedMilliseconds} ms -> {builder.Output.Root}");
    return 0;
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
