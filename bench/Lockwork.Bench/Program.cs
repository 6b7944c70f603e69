/*
 * Runs the GPU timing when --gpu-frame comes first, otherwise hands the arguments to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Lockwork.Bench;

if (args is ["--gpu-frame", ..])
{
    return GpuFrameBench.Run();
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
