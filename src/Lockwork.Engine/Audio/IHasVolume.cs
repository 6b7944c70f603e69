namespace Lockwork.Engine.Audio;

/// <summary>Anything with a volume from 0 to 1 that a tween can fade (audio sources).</summary>
public interface IHasVolume
{
    float Volume { get; set; }
}
