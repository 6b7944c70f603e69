using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level132;

/// <summary>
/// The octopus clinging to the keypad: it bounces when poked, and fed the fish bones it puffs ink
/// and swims off, freeing the keypad.
/// </summary>
public sealed class Level132Octopus : TapBehaviour
{
    private const float FishBonesReach = 1.5f;
    private const float SwimToX = 6f;

    /// <summary>The ink cloud; transparent until the octopus is fed.</summary>
    public SpriteRenderer smoke = null!;

    /// <summary>Its target is the octopus.</summary>
    public Entity fishBones = null!;

    /// <summary>The keypad's collider, disabled until the octopus is gone.</summary>
    public Collider2D keyboard = null!;

    public bool isBusy;

    protected override void Start()
    {
        fishBones.minDistance = FishBonesReach;
        fishBones.onUse += SwimAway;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isBusy)
        {
            return;
        }

        isBusy = true;
        Tween.Kill(Node);
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        Node.ScaleTo(1.1f, 0.2f);
        Node.ScaleTo(1f, 0.4f).SetDelay(0.2f).OnComplete(() => isBusy = false);
    }

    private void SwimAway()
    {
        isBusy = true;
        GetComponent<Collider2D>()!.Enabled = false;
        smoke.FadeTo(1f, 0.5f);
        smoke.Node.ScaleTo(1f, 0.4f).SetDelay(0.1f).OnStart(PuffInk);
    }

    private void PuffInk()
    {
        smoke.Node.MoveLocalTo(new Vector3(0.4f, 0f, -0.02f), 0.4f);
        Node.ScaleTo(1.1f, 0.1f);
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        Node.MoveLocalYTo(Node.LocalPosition.Y + 0.2f, 0.2f).OnComplete(() =>
            Node.MoveLocalXTo(SwimToX, 1f).SetEase(Ease.InOutExpo).OnComplete(() => keyboard.Enabled = true));
    }
}
