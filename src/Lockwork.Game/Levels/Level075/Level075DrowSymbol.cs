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

namespace Lockwork.Game.Levels.Level075;

/// <summary>
/// The drawing area before the door. Tapped, the wand shows the dots of the next symbol on the
/// wall; one stroke over all of them draws it. With every symbol drawn the spell opens the door.
/// </summary>
public sealed class Level075DrowSymbol : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How close the stroke must pass to a dot to use it.</summary>
    public const float ReachRadius = 0.7f;

    /// <summary>The colour a wall symbol glows in once drawn.</summary>
    public static readonly Color Drawn = new(0.8f, 0f, 1f);

    private const float ShownDotAlpha = 0.6f;
    private const float DotFadeSeconds = 0.2f;
    private const float RaiseSeconds = 0.5f;
    private const float FollowSeconds = 0.1f;
    private const float ReturnSeconds = 0.2f;
    private const float WandDepth = -0.02f;

    public List<Level075Reference> references = [];

    /// <summary>The symbols on the wall, one per reference.</summary>
    public List<SpriteRenderer> sumbols = [];

    /// <summary>The wand, with a sprite; tapped, it readies the next symbol.</summary>
    public Node magicSick = null!;

    public LocationController controller = null!;

    public TutorialStar? starMagicStick;

    public int refState;

    public Vector3 startPosMagicStick;
    public Vector3 startScaleMagicStick;

    public bool isComplete;
    public bool isActive;

    private Tween? follow;

    private Level075Reference Current => references[refState];

    private bool IsDrawing => !isComplete && isActive;

    /// <summary>The wand's tap: shows the dots of the symbol being drawn and raises the wand.</summary>
    public void ClickMagicStick()
    {
        if (isActive || refState >= references.Count)
        {
            return;
        }

        Current.Node.SetActive(true);
        isActive = true;
        var at = magicSick.LocalPosition;
        magicSick.ScaleTo(new Vector3(0.8f, 1f, 1f), RaiseSeconds);
        magicSick.RotateLocalTo(new Vector3(0f, 0f, 40f), RaiseSeconds);
        magicSick.MoveLocalTo(new Vector3(at.X - 0.4f, at.Y + 0.3f, WandDepth), RaiseSeconds);
        for (var id = 0; id < Current.points.Count; id++)
        {
            SetPointVisibility(id, true);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsDrawing)
        {
            return;
        }

        Current.currentPoint = Current.points[0];
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDrawing)
        {
            return;
        }

        var pointer = PointerWorld.Of(eventData);
        follow?.Kill();
        follow = magicSick.MoveLocalTo(new Vector3(pointer.X, pointer.Y, WandDepth), FollowSeconds);
        var symbol = Current;
        for (var id = 0; id < symbol.points.Count; id++)
        {
            var point = symbol.points[id];
            if (point.IsUsed || !PointerWorld.IsBelow(PointerWorld.PlanarDistance(point.Node.Position, pointer), ReachRadius))
            {
                continue;
            }

            point.IsUsed = true;
            AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
            symbol.currentPoint = point;
            SetPointVisibility(id, false);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDrawing)
        {
            return;
        }

        isActive = false;
        Current.Node.SetActive(false);
        CheckPoints();
        if (refState < references.Count)
        {
            Current.points.ForEach(point => point.ResetPoint());
            follow?.Kill();
            magicSick.MoveTo(startPosMagicStick, ReturnSeconds);
            magicSick.ScaleTo(startScaleMagicStick, ReturnSeconds);
            magicSick.RotateLocalTo(Vector3.Zero, ReturnSeconds);
            return;
        }

        starMagicStick?.Complete();
        isComplete = true;
        if (magicSick.GetComponent<SpriteRenderer>() is { } wand)
        {
            wand.FadeTo(0f, 0.3f).OnComplete(() => magicSick.SetActive(false));
        }

        if (GetComponent<Collider2D>() is { } area)
        {
            area.Enabled = false;
        }

        controller.CompleteLevel(true);
    }

    /// <summary>Draws the current symbol when the stroke used all its dots, and readies the next one.</summary>
    public void CheckPoints()
    {
        if (!Current.points.TrueForAll(point => point.IsUsed))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        Current.Node.SetActive(false);
        var wallSymbol = sumbols[refState];
        wallSymbol.Node.ScaleTo(2f, 0.1f).OnComplete(() => wallSymbol.Node.ScaleTo(1f, 0.5f));
        wallSymbol.ColorTo(Drawn, 0.2f);
        refState++;
        if (refState < references.Count)
        {
            Current.Node.SetActive(true);
        }
    }

    /// <summary>Fades dot <paramref name="id"/> of the current symbol in (to 0.6) or out.</summary>
    public void SetPointVisibility(int id, bool isVisible)
    {
        if (Current.points[id].GetComponent<SpriteRenderer>() is { } dot)
        {
            Tween.Kill(dot);
            dot.FadeTo(isVisible ? ShownDotAlpha : 0f, DotFadeSeconds);
        }
    }

    protected override void Start()
    {
        startPosMagicStick = magicSick.Position;
        startScaleMagicStick = magicSick.LocalScale;
        starMagicStick?.AddToLevelList();
    }
}
