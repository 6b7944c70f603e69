using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level116;

/// <summary>
/// The crow perched in front of the second wisp; it wakes once the first wisp is caught, and a tap
/// scares it off. It also links the first links of the chain: the first wisp reveals the crow's,
/// the crow's reveals the one under the stone.
/// </summary>
public sealed class Level116Crow : Component, IPointerClickHandler
{
    private const float HideSeconds = 0.25f;
    private const float SpreadWingsSeconds = 0.2f;
    private const float FlySeconds = 1f;

    /// <summary>Off the top right of the screen, a little in front of the wall.</summary>
    private static readonly Vector3 FlyAway = new(3f, 4.5f, -0.07f);

    public Level116Wisp firstWisp = null!;
    public Level116Wisp crowWisp = null!;
    public Level116Wisp stoneWisp = null!;

    /// <summary>The crow with its wings spread, transparent until it takes off.</summary>
    public SpriteRenderer flyingCrow = null!;

    /// <summary>The stone's collider, off until the crow's wisp is caught.</summary>
    public Collider2D stone = null!;

    private Collider2D crowCollider = null!;
    private SpriteRenderer rend = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        crowCollider.Enabled = false;
        AudioManager.Instance?.PlaySound(SoundNames.Crow);
        rend.FadeTo(0f, HideSeconds);
        flyingCrow.FadeTo(1f, SpreadWingsSeconds).OnComplete(() =>
        {
            // The wisp is free the moment the crow takes off.
            Node.MoveLocalTo(FlyAway, FlySeconds);
            crowWisp.ActivateWisp(true);
        });
    }

    protected override void Start()
    {
        crowCollider = GetComponent<Collider2D>()!;
        rend = GetComponent<SpriteRenderer>()!;
        firstWisp.star?.AddToLevelList();
        firstWisp.onClick += () =>
        {
            crowWisp.star?.AddToLevelList();
            crowWisp.ShowWisp();
            crowCollider.Enabled = true;
        };
        crowWisp.onClick += () =>
        {
            stoneWisp.star?.AddToLevelList();
            stoneWisp.ShowWisp();
            stone.Enabled = true;
        };
    }
}
