/*
 * Chooses a console mode by the first argument and returns that mode's exit code; the remaining
 * arguments go to the modes that take them.
 */
using BenchmarkDotNet.Running;
using Lockwork.Bench;

if (args is ["--gpu-frame", ..])
{
    return GpuFrameBench.Run();
}

if (args is ["--gpu-sweep", ..])
{
    return GpuSweep.Run(args);
}

if (args is ["--compositor-sweep", ..])
{
    return CompositorSweep.Run(args);
}

// Needs both folders: with fewer arguments the pattern does not match and the call falls through
// to BenchmarkDotNet below.
if (args is ["--picture-diff", var before, var after, ..])
{
    return PictureDiff.Run(before, after);
}

if (args is ["--sound", ..])
{
    return SoundBench.Run(args);
}

if (args is ["--sound-recording", var recording, ..])
{
    return SoundBench.Recording(recording);
}

if (args is ["--walkthrough-open", ..])
{
    return WalkthroughOpenBench.Run();
}

if (args is ["--second-world", ..])
{
    return SecondWorldBench.Run();
}

if (args is ["--room-switch", ..])
{
    return RoomSwitchBench.Run(args);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
