using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level057;

/// <summary>
/// The mortar and its recipe: the branch goes in, the pestle crushes it, the vial is poured over
/// it and the pestle works it into a potion. Tapping the potion makes the room sway, after which
/// the door gives way to a tap. Each item is aimed at the mortar only when its step comes.
/// </summary>
public sealed class Level057Mortar : Component, IPointerClickHandler
{
    private const float BranchInSeconds = 0.3f;
    private const float CrushedHeight = 0.35f;
    private const float CrushSeconds = 0.3f;
    private const float PourSeconds = 0.4f;
    private const float PotionSeconds = 0.3f;
    private const float PotionHeight = 0.35f;
    private const float SwayDelay = 0.3f;
    private const float SwaySeconds = 0.7f;
    private const float BlurSeconds = 1f;

    private static readonly Vector3 SwayStrength = new(0f, 0f, 7f);

    public Entity pestle = null!;

    public Entity branch = null!;

    public Entity vial = null!;

    /// <summary>The branch in the mortar, transparent until it is put in.</summary>
    public SpriteRenderer branchOnMortar = null!;

    /// <summary>The potion in the mortar, transparent until the vial is poured.</summary>
    public SpriteRenderer posionOnMortar = null!;

    /// <summary>The haze over the whole room once the potion is tasted, transparent until then.</summary>
    public SpriteRenderer blur = null!;

    /// <summary>Holds the branch picture; squashed when the branch is crushed.</summary>
    public Node branchWrapper = null!;

    public LocationController controller = null!;

    /// <summary>The door's collider, off until the room has swayed.</summary>
    public Collider2D door = null!;

    public TutorialStar? starVial;

    public TutorialStar? starBranch;

    public TutorialStar? starPestle;

    public TutorialStar? starMortar;

    public TutorialStar? starDoor;

    /// <summary>The recipe step: 0 empty, 1 branch in, 2 crushed, 3 vial poured.</summary>
    public int mortarState;

    public Collider2D? collider;

    public void PestleUse()
    {
        if (mortarState == 1)
        {
            branchWrapper.ScaleYTo(CrushedHeight, CrushSeconds);
            pestle.obj = null;
            vial.obj = Node;
            mortarState = 2;
        }
        else if (mortarState == 3)
        {
            starPestle?.Complete();
            posionOnMortar.Node.ScaleTo(1f, PotionSeconds);
            posionOnMortar.Node.MoveLocalYTo(PotionHeight, PotionSeconds);
            if (collider is not null)
            {
                collider.Enabled = true;
            }

            starDoor?.AddToLevelList();
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
    }

    public void BranchUse()
    {
        starBranch?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        branchOnMortar.FadeTo(1f, BranchInSeconds).OnComplete(() => pestle.obj = Node);
        mortarState += 1;
    }

    public void VialUse()
    {
        if (mortarState != 2)
        {
            return;
        }

        starVial?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        branchOnMortar.FadeTo(0f, PourSeconds)
            .OnStart(() => posionOnMortar.FadeTo(1f, PotionSeconds))
            .OnComplete(() =>
            {
                pestle.obj = Node;
                pestle.IsDestroy = true;
            });
        mortarState = 3;
    }

    /// <summary>The door's tap, once the room has swayed: the door is broken open.</summary>
    public void OpenDoor()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        starDoor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        controller.CompleteLevel(true);
        Node.SetActive(false);
    }

    /// <summary>A taste of the finished potion: the room sways and blurs, and the door can be tapped.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        starMortar?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        controller.Node.ShakeRotation(SwaySeconds, SwayStrength, vibrato: 5, randomness: 90f, fadeOut: true).SetDelay(SwayDelay);
        blur.FadeTo(1f, BlurSeconds).OnComplete(() => door.Enabled = true);
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>();
        pestle.IsDestroy = false;
        pestle.onUse += PestleUse;
        branch.onUse += BranchUse;
        vial.onUse += VialUse;
        starBranch?.AddToLevelList();
        starMortar?.AddToLevelList();
        starPestle?.AddToLevelList();
        starVial?.AddToLevelList();
    }
}
