using Lockwork.Engine.Audio;

namespace Lockwork.Engine.Hosting;

public sealed partial class HeadlessHost
{
    private RecordingAudioBackend? audio;

    /// <summary>The world's audio backend: records every sound played, in order.</summary>
    public RecordingAudioBackend Audio => audio ??= new RecordingAudioBackend(World);
}
