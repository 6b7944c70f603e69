using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level063;

/// <summary>
/// The knife cuts three things open, each hiding a piece: the seat's cushion, the patch on the
/// hanging canvas and the dreamcatcher's cord. It goes back to the shelf after each cut and is
/// gone after the third.
/// </summary>
public sealed class Level063Knife : Component
{
    private const int Seat = 0;
    private const int Patch = 1;
    private const int Cord = 2;
    private const float CutSeconds = 0.4f;
    private const float FallSeconds = 0.5f;

    /// <summary>The seat, the tent patch and the dreamcatcher's cord; an entry is cleared once cut.</summary>
    public List<Node?> parts = [];

    /// <summary>The pieces each cut reveals, transparent with their colliders off until then.</summary>
    public List<SpriteRenderer> partsRend = [];

    public SpriteRenderer tentPatch = null!;
    public SpriteRenderer dreamcatcher = null!;

    /// <summary>The slit cushion, transparent until cut.</summary>
    public SpriteRenderer seatPatch = null!;

    public int usedCount;

    private Entity knifeEntity = null!;

    protected override void Start()
    {
        knifeEntity = GetComponent<Entity>()!;
        knifeEntity.IsDestroy = false;
        knifeEntity.onUse += OnUseKnife;
    }

    private void OnUseKnife()
    {
        if (knifeEntity.GetUsedObject() is not { } target)
        {
            return;
        }

        var index = parts.IndexOf(target);
        if (index < 0)
        {
            return;
        }

        parts[index] = null;
        usedCount++;
        switch (index)
        {
            case Seat:
                AudioManager.Instance?.PlaySound(SoundNames.CottonRip);
                seatPatch.FadeTo(1f, CutSeconds);
                Reveal(partsRend[Seat]);
                break;
            case Patch:
                AudioManager.Instance?.PlaySound(SoundNames.CottonRip);
                tentPatch.FadeTo(0f, CutSeconds);
                Reveal(partsRend[Patch]);
                break;
            case Cord:
                AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
                dreamcatcher.Node.MoveLocalYTo(0f, FallSeconds);
                dreamcatcher.FadeTo(0f, CutSeconds);

                // The piece hung behind the dreamcatcher; it shows as the dreamcatcher falls away.
                Reveal(partsRend[Cord]);
                break;
        }

        if (usedCount > 2)
        {
            knifeEntity.Destroy();
        }
    }

    private static void Reveal(SpriteRenderer piece) =>
        piece.FadeTo(1f, CutSeconds).OnComplete(() => piece.Node.GetComponent<Collider2D>()!.Enabled = true);
}
