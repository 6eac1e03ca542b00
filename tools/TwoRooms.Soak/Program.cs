// Soak runs over the built game: prints a table of tried, handled cleanly and faults per trial,
// with the seed of each fault, and exits 1 on any fault.
// Usage: TwoRooms.Soak [--full] [--seed N] [--kills N] [--copies N] [--saves N] [--scenes N] [--packed N] [--events N]
using System.Globalization;
using TwoRooms.Soak;

var seed = 1;
var sizes = SoakSizes.Small;
for (var i = 0; i < args.Length; i++)
{
    int Next() => int.Parse(args[++i], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--full": sizes = SoakSizes.Full; break;
        case "--seed": seed = Next(); break;
        case "--kills": sizes = sizes with { Kills = Next() }; break;
        case "--saves": sizes = sizes with { Saves = Next() }; break;
        case "--scenes": sizes = sizes with { Scenes = Next() }; break;
        case "--events": sizes = sizes with { Events = Next() }; break;
        case "--copies": sizes = sizes with { Copies = Next() }; break;
        case "--packed": sizes = sizes with { Packed = Next() }; break;
        default:
            Console.Error.WriteLine($"TwoRooms.Soak: unknown option {args[i]}");
            return 2;
    }
}

Console.Out.WriteLine(
    $"seed {seed}: {sizes.Kills} kills, {sizes.Copies} second copies, {sizes.Saves} saves, {sizes.Scenes} scene files, {sizes.Packed} packed pictures, {sizes.Events} events");
var results = await SoakRun.All(seed, sizes);
Console.Out.Write(SoakRun.Table(results));
return results.Any(r => r.Faults.Count > 0) ? 1 : 0;
