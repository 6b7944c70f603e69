using Lockwork.Engine;

namespace Lockwork.Game.Audio;

/// <summary>Vibration requests. Only its place in the game scene exists so far.</summary>
public sealed class VibrateManager : Singleton<VibrateManager>
{
}
