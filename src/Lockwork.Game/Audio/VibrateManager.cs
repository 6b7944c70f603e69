using Lockwork.Engine;

namespace Lockwork.Game.Audio;

/// <summary>Vibration requests. So far it records them; nothing moves yet.</summary>
public sealed class VibrateManager : Singleton<VibrateManager>
{
    private readonly List<(float WaitTime, long Milliseconds)> requests = [];

    /// <summary>Requests in the order they were made.</summary>
    public IReadOnlyList<(float WaitTime, long Milliseconds)> Requests => requests;

    /// <summary>One pulse of <paramref name="milliseconds"/> after <paramref name="waitTime"/> seconds.</summary>
    public void Vibrate(float waitTime, long milliseconds) => requests.Add((waitTime, milliseconds));
}
