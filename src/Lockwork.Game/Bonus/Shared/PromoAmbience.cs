using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Bonus;

/// <summary>A bonus room's ambience loop, started with the room; the loader stops it when the room is left.</summary>
public sealed class PromoAmbience : Component
{
    public AudioClip? environmentSound;

    protected override void Start()
    {
        if (environmentSound is not null)
        {
            AudioManager.Instance?.PlayEnvironmentSound(environmentSound);
        }
    }
}
