using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
namespace Lockwork.Game.Levels.Level072;

/// <summary>
/// The chest hanging in the tree: a shake of the phone tears it off its branch, and the key on its
/// chain beside it falls to the ground with it.
/// </summary>
public sealed class Level072ShakePhone : ShakeToReveal
{
    private const float SwaySeconds = 0.2f;
    private const float FallSeconds = 0.6f;
    private const float SwapSeconds = 0.2f;
    private const float ChainDropY = -2.4f;
    private const float ChainDropSeconds = 0.5f;
    private const float UprightDelay = 0.2f;
    private const float UprightSeconds = 0.25f;

    /// <summary>The fallen chest's collider; it starts disabled.</summary>
    public Collider2D chestOnGround = null!;

    /// <summary>The key item on its chain, transparent with its collider off until it falls.</summary>
    public SpriteRenderer keyEntity = null!;

    /// <summary>The key hanging on its chain.</summary>
    public SpriteRenderer keyChain = null!;

    /// <summary>The chest's local height once it lies on the ground.</summary>
    public float groundY;

    protected override void Reveal()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        Node.RotateLocalTo(new Vector3(0f, 0f, -5f), SwaySeconds).OnComplete(() =>
        {
            keyChain.FadeTo(0f, SwapSeconds);
            keyEntity.FadeTo(1f, SwapSeconds);

            // The chest drops while it tumbles, landing as the turn ends.
            Node.MoveLocalYTo(groundY, FallSeconds).SetEase(Ease.InQuad);
            Node.RotateLocalTo(new Vector3(0f, 0f, 50f), FallSeconds).OnComplete(() =>
            {
                chestOnGround.Enabled = true;
                AudioManager.Instance?.PlaySound(SoundNames.Blow);
            });
            keyChain.Node.MoveLocalYTo(ChainDropY, ChainDropSeconds).OnComplete(() =>
            {
                MakeTakeable(keyEntity);

                if (keyEntity.GetComponent<Entity>() is { } item)
                {
                    item.startPosition = keyEntity.Node.Position;
                }

                keyEntity.Node.RotateLocalTo(Vector3.Zero, UprightSeconds).SetDelay(UprightDelay);
            });
        });
    }
}
