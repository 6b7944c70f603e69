using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
namespace Lockwork.Game.Levels.Level070;

/// <summary>The chest on the shelf: a shake of the phone knocks it down and it bursts open on the floor.</summary>
public sealed class Level070ShakePhone : ShakeToReveal
{
    private const float FloorY = -1.7f;
    private const float FallSeconds = 0.5f;
    private const float OpenFadeSeconds = 0.3f;
    private const float RevealSeconds = 0.2f;
    private const float SquashDelay = 0.2f;
    private const float SquashSeconds = 0.2f;
    private const float SquashY = 0.7f;
    private const float ReboundSeconds = 0.3f;

    /// <summary>The opened chest, transparent while it is shut.</summary>
    public SpriteRenderer openedChest = null!;

    /// <summary>The fourth emblem piece, hidden and out of reach in the chest.</summary>
    public SpriteRenderer fourEntity = null!;

    /// <summary>The closed chest.</summary>
    private SpriteRenderer rend = null!;

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>()!;
        base.Start();
    }

    protected override void Reveal()
    {
        Node.MoveLocalYTo(FloorY, FallSeconds).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            rend.FadeTo(0f, OpenFadeSeconds);
            openedChest.FadeTo(1f, RevealSeconds);
            fourEntity.FadeTo(1f, RevealSeconds).OnComplete(() => MakeTakeable(fourEntity));
        });
        Node.ScaleYTo(SquashY, SquashSeconds).SetDelay(SquashDelay).OnComplete(() =>
        {
            Thud();
            Node.ScaleYTo(1f, ReboundSeconds);
        });
    }
}
