using BenchmarkDotNet.Running;

// Run with: dotnet run -c Release --project bench/TwoRooms.Benchmarks -- --filter '*'
// The benchmarks under Desktop open a window, so they need a display; under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/TwoRooms.Benchmarks -- --filter '*Desktop*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
