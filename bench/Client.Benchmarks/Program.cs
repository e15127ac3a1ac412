using BenchmarkDotNet.Running;
using Client.Benchmarks.app;

// "startup PROGRAM [RUNS]" times the desktop program's start-up; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "startup")
    return StartupTimer.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
