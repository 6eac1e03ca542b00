// Sets and flushes one key after another until it is killed: "k<i>" = i from the given first
// index on, printing "flushed <i>" once each flush has returned. The crash test kills it at random
// moments and checks that the file still holds every key reported.
// It holds its data folder as the game does: a second probe on the folder prints "held" and
// exits 3 without touching a file.
// Usage: TwoRooms.StoreCrashProbe <data folder> <first index>
using System.Globalization;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;

using var hold = DataFolderLock.TryTake(args[0]);
if (hold == null)
{
    Console.Out.WriteLine("held");
    return 3;
}

var log = new Log();
log.AddSink(LogSinks.StandardError);
var store = PreferenceStore.Open(Path.Combine(args[0], DataFolder.StoreFileName), log);

// Should the test itself die, its end of the input pipe closes and the probe ends too.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

for (var i = int.Parse(args[1], CultureInfo.InvariantCulture); ; i++)
{
    store.SetInt($"k{i}", i);
    store.Save();
    Console.Out.WriteLine($"flushed {i}");
    Console.Out.Flush();
}
