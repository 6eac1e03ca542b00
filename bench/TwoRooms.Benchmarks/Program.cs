using System.Globalization;
using BenchmarkDotNet.Running;
using TwoRooms.Benchmarks.Figures;

// Run with: dotnet run -c Release --project bench/TwoRooms.Benchmarks -- --filter '*'
// The benchmarks under Desktop open a window, so they need a display; under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/TwoRooms.Benchmarks -- --filter '*Desktop*'
// "figures" measures the host against its floors (see README); "bare-window N" is the bare window, "yardstick N" the same-job yardstick.
return args switch
{
    ["figures", .. var rest] => FigureRun.Run(rest),
    ["bare-window", var frames] => BareWindow.Run(int.Parse(frames, CultureInfo.InvariantCulture)),
    ["yardstick", var frames] => Yardstick.Run(int.Parse(frames, CultureInfo.InvariantCulture)),
    _ => Switch(args),
};

static int Switch(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}
