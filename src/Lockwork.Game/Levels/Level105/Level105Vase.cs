using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level105;

/// <summary>
/// The vase on the shelf: tilting the phone tips it off; it breaks on the floor and frees the
/// fragment inside, which joins the second fragment into the whole figure.
/// </summary>
public sealed class Level105Vase : TiltBehaviours
{
    private const float TipSeconds = 0.5f;
    private const float FallDelay = 0.2f;
    private const float FallSeconds = 0.5f;

    /// <summary>Where the vase lands, in its parent's coordinates.</summary>
    public Vector3 dropPos;

    /// <summary>Its rotation when it falls, in degrees.</summary>
    public float angle;

    /// <summary>The fragment inside; transparent, its collider disabled.</summary>
    public Entity part = null!;

    public Entity secondPart = null!;

    /// <summary>The whole figure the fragments make.</summary>
    public Entity finalPart = null!;

    /// <summary>The shards; transparent at start.</summary>
    public SpriteRenderer brokenVase = null!;

    public TutorialStar? starVase;
    public TutorialStar? starPart;
    public TutorialStar? starSecondPart;
    public TutorialStar? starFullFigure;

    private SpriteRenderer sprite = null!;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        onComplete += Fall;
        part.onCombine += KeepAssembledFigure;
        secondPart.onCombine += KeepAssembledFigure;
        part.onBeginDrag += () => starPart?.Complete();
        secondPart.onBeginDrag += () => starSecondPart?.Complete();
        finalPart.onBeginDrag += () => starFullFigure?.Complete();
        starVase?.AddToLevelList();
        starSecondPart?.AddToLevelList();
        Activate();
    }

    private void KeepAssembledFigure()
    {
        finalPart.startPosition = finalPart.Node.Position;
        starFullFigure?.AddToLevelList();
    }

    private void Fall()
    {
        starVase?.Complete();
        Node.RotateLocalTo(new Vector3(0f, 0f, angle), TipSeconds);
        Node.MoveLocalTo(dropPos, FallSeconds).SetDelay(FallDelay).OnComplete(Break);
    }

    private void Break()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        AudioManager.Instance?.PlaySound(SoundNames.Glass);
        sprite.FadeTo(0f, 0.2f);
        brokenVase.FadeTo(1f, 0.1f);
        part.GetComponent<SpriteRenderer>()!.FadeTo(1f, 0.1f).OnComplete(() =>
        {
            starPart?.AddToLevelList();
            part.combineWithEntity = secondPart;
            part.obj = secondPart.Node;
            secondPart.obj = part.Node;
            part.GetComponent<Collider2D>()!.Enabled = true;
        });
    }
}
