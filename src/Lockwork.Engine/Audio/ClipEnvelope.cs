namespace Lockwork.Engine.Audio;

/// <summary>A clip's peak level per 10 ms block, to tell where it has faded into its tail.</summary>
internal sealed class ClipEnvelope
{
    private const int BlockFrames = 441;

    private readonly float[] blocks;
    private readonly float peak;

    public ClipEnvelope(AudioClip clip)
    {
        var channels = Math.Max(1, clip.Channels);
        var frames = clip.Samples.Length / channels;
        blocks = new float[(frames + BlockFrames - 1) / BlockFrames];
        for (var i = 0; i < frames * channels; i++)
        {
            var block = i / channels / BlockFrames;
            blocks[block] = Math.Max(blocks[block], Math.Abs(clip.Samples[i] / 32768f));
        }

        peak = blocks.Length == 0 ? 0f : blocks.Max();
    }

    /// <summary>True once everything from <paramref name="frame"/> on stays under that fraction of the peak.</summary>
    public bool IsQuiet(double frame, float fraction)
    {
        var from = Math.Clamp((int)(frame / BlockFrames), 0, blocks.Length);
        for (var i = from; i < blocks.Length; i++)
        {
            if (blocks[i] > peak * fraction)
            {
                return false;
            }
        }

        return true;
    }
}
