using BenchmarkDotNet.Running;
using Lockwork.Bench;

if (args is ["--gpu-frame", ..])
{
    return GpuFrameBench.Run();
}

if (args is ["--compositor-sweep", ..])
{
    return CompositorSweep.Run();
}

if (args is ["--room-switch", ..])
{
    return RoomSwitchBench.Run();
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
