namespace Lockwork.Engine.Hosting;

public sealed partial class HeadlessHost
{
    private RecordingVibrator? vibrator;

    /// <summary>The world's vibrator: records the length of every pulse, in order.</summary>
    public RecordingVibrator Vibrator => vibrator ??= new RecordingVibrator();
}
