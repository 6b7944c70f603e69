using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level134;

/// <summary>
/// The big mask. Tapping the small mask on the wall grows it into this one, which is then dragged
/// over the wall: the hidden numbers show through its eye holes.
/// </summary>
public sealed class Level134Mask : FreeDrag
{
    private const float SmallMaskTurn = 22f;

    /// <summary>The small mask on the wall, child of the big mask's node.</summary>
    public SpriteRenderer smallMask = null!;

    /// <summary>The eye holes, lens 0 to lens 2; lens 1 is the small one.</summary>
    public List<Node> lenses = [];

    private SpriteRenderer sprite = null!;

    /// <summary>The mask is out and free to drag: only then do the numbers react.</summary>
    public bool CanBeDragged => !isComplete && Node.ActiveInHierarchy;

    /// <summary>The small mask swells, flies to the big mask's place and gives way to it.</summary>
    public void ShowBigMask()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        smallMask.GetComponent<Collider2D>()!.Enabled = false;
        smallMask.Node.ShakeScale(0.2f, 0.2f, vibrato: 10, randomness: 90, fadeOut: true).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Water2);
            smallMask.Node.RotateLocalTo(new Vector3(0f, 0f, SmallMaskTurn), 0.3f);
            smallMask.Node.MoveLocalTo(Vector3.Zero, 0.4f).OnComplete(() =>
            {
                smallMask.FadeTo(0f, 0.4f);
                sprite.FadeTo(1f, 0.5f).OnComplete(() =>
                {
                    GetComponent<Collider2D>()!.Enabled = true;
                    isComplete = false;
                });
            });
        });
    }

    protected override void Start()
    {
        isComplete = true;
        sprite = GetComponent<SpriteRenderer>()!;
    }
}
