using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/AyoSholat.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
