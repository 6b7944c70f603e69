namespace Lockwork.Engine.Audio;

/// <summary>The mix's groups, each with its own gain: short effects, the menu music, room ambience.</summary>
public enum AudioBus
{
    Effects,
    Music,
    Ambience,
}
