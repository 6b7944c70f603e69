using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level145;

/// <summary>A fish under the water: lured up by the meat, it stays at the surface a few seconds, then dives.</summary>
public sealed class Level145Fish : Component
{
    private const float hideTime = 3.0f;
    private const float SplashSeconds = 0.2f;
    private const float DiveSeconds = 0.3f;

    /// <summary>A splash in the water plane: no depth, which would flicker the fish through the surface.</summary>
    private static readonly Vector3 SplashStrength = new(0.2f, 0.2f, 0f);

    private SpriteRenderer fishHead = null!;
    private Routine? dive;
    private float time;

    /// <summary>The fish has been caught.</summary>
    public bool IsTransfered { get; set; }

    /// <summary>The fish is at the surface.</summary>
    public bool IsPopedUp { get; private set; }

    /// <summary>Lures the fish up, or keeps it up longer.</summary>
    public void Show()
    {
        if (!IsPopedUp)
        {
            Splash();
            fishHead.Color = Color.White;
        }

        time = hideTime;
        IsPopedUp = true;
        if (dive is not { IsRunning: true })
        {
            dive = StartRoutine(Dive());
        }
    }

    protected override void Start()
    {
        fishHead = Node.GetComponent<SpriteRenderer>()!;
        fishHead.Color = Color.Clear;
        IsTransfered = false;
        IsPopedUp = false;
    }

    private IEnumerator Dive()
    {
        while (time-- >= 0)
        {
            yield return Wait.Seconds(1f);
        }

        Splash();
        yield return Wait.Seconds(DiveSeconds);
        fishHead.Color = Color.Clear;
        IsPopedUp = false;
    }

    private void Splash()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        Node.ShakePosition(SplashSeconds, SplashStrength, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
    }
}
