using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level053;

/// <summary>
/// The row of stones under the arrow: each paint goes on the stone the arrow points at, and the
/// arrow moves on. A full row in the wrong colours is washed white; the right row drops the key.
/// </summary>
public sealed class Level053Stones : Component
{
    private const float ArrowSeconds = 0.3f;
    private const float KeyDropSeconds = 1f;
    private const float KeyLandY = -2f;

    /// <summary>The stones in painting order.</summary>
    public List<Level053Stone> stones = [];

    /// <summary>Points at the stone that takes the next paint.</summary>
    public Node arrow = null!;

    /// <summary>The key's collider, off until the key has landed; its node carries the key's <see cref="Entity"/>.</summary>
    public Collider2D key = null!;

    public TutorialStar? starKey;

    /// <summary>Paint is accepted.</summary>
    public bool isReady;

    public int activeStoneId;

    /// <summary>A pot's paint goes on the stone under the arrow.</summary>
    public void AddedColor(Color32 color)
    {
        if (!isReady)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        stones[activeStoneId].AddColor(color);
        if (activeStoneId < stones.Count - 1)
        {
            activeStoneId++;
            MoveArrow(activeStoneId);
            return;
        }

        if (stones.Exists(stone => !stone.IsValidColor()))
        {
            Reset();
            return;
        }

        isReady = false;
        key.Node.MoveLocalYTo(KeyLandY, KeyDropSeconds).SetEase(Ease.InOutExpo).OnComplete(OnKeyLanded);
    }

    /// <summary>A wrong row: the arrow goes back to the first stone and every stone is washed white.</summary>
    public void Reset()
    {
        isReady = false;
        activeStoneId = 0;
        AudioManager.Instance?.PlaySound(SoundNames.Error);
        MoveArrow(0);
        foreach (var stone in stones)
        {
            stone.Reset();
        }
    }

    public void MoveArrow(int state)
    {
        Tween.Kill(arrow);
        arrow.MoveLocalXTo(stones[state].Node.LocalPosition.X, ArrowSeconds).SetEase(Ease.OutElastic).OnComplete(() => isReady = true);
    }

    /// <summary>The key lands: a thud and a short buzz.</summary>
    public void PlaySound()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        VibrateManager.Instance?.Vibrate(0.2f, 100);
    }

    protected override void Start() => isReady = true;

    private void OnKeyLanded()
    {
        PlaySound();
        if (key.Node.GetComponent<Entity>() is { } keyEntity)
        {
            keyEntity.startPosition = key.Node.Position;
        }

        starKey?.AddToLevelList();
        key.Enabled = true;
    }
}
