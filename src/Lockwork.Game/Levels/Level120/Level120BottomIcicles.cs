using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level120;

/// <summary>The four ice spikes on the floor: the one hammer smashes them one blow each, and the shards pile up.</summary>
public sealed class Level120BottomIcicles : Component
{
    private const float ShakeSeconds = 0.1f;
    private const float ShakeStrength = 0.1f;
    private const float BreakSeconds = 0.5f;

    /// <summary>Each blow shows another quarter of the shard pile.</summary>
    private const float ShardAlphaPerBlow = 0.25f;

    /// <summary>Smashed spikes are parked out of the frame.</summary>
    private static readonly Vector3 Parked = new(5f, 0f, 0f);

    /// <summary>The hammer; its targets are the four spikes.</summary>
    public Entity hammerEntity = null!;

    /// <summary>The shards on the floor, transparent at start.</summary>
    public SpriteRenderer brokenIcicles = null!;

    public Level120Jar jar = null!;

    /// <summary>Spikes still standing.</summary>
    public int iciclesCount = 4;

    private int blows;

    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        hammerEntity.IsDestroy = false;
        hammerEntity.onUse += Smash;
    }

    private void Smash()
    {
        if (hammerEntity.usedObj is not { } icicle)
        {
            return;
        }

        // Out of the targets at once: a second blow while it crumbles must not count it again.
        hammerEntity.objects.Remove(icicle);
        iciclesCount--;
        blows++;
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        AudioManager.Instance?.PlaySound(SoundNames.Glass);
        icicle.ShakeScale(ShakeSeconds, ShakeStrength, 10, 90, fadeOut: true);
        icicle.GetComponent<SpriteRenderer>()!.FadeTo(0f, BreakSeconds).OnComplete(() => icicle.Position = Parked);

        // Aimed at the count of blows, so quick blows still end a quarter apart.
        brokenIcicles.FadeTo(blows * ShardAlphaPerBlow, BreakSeconds);
        if (iciclesCount == 0)
        {
            hammerEntity.Destroy();
            IsComplete = true;
            jar.CheckAllIcicles();
        }
    }
}
