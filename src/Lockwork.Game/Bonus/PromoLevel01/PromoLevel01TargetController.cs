using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Bonus.PromoLevel01;

/// <summary>
/// The archery set: one arrow at a time is made ready and shot where the aim is; once all are in
/// the target, either every arrow sits in a zone of its colour and the door opens, or all return
/// to the rack.
/// </summary>
public sealed class PromoLevel01TargetController : Component
{
    /// <summary>One per colour, in the order of <see cref="arrows"/>.</summary>
    public List<PromoLevel01ArrowInTarget> arrowsInTarget = [];

    public List<PromoLevel01Arrow> arrows = [];

    public PromoLevel01Aim aim = null!;

    /// <summary>The open door, transparent until the target is right.</summary>
    public SpriteRenderer door = null!;

    public int countArrowsInTarget;

    /// <summary>The arrow ready to be shot, or none.</summary>
    public PromoLevel01Arrow? currentArrow { get; private set; }

    public void ActiveArrow(PromoLevel01Arrow arrow)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        var ready = arrow != currentArrow;
        currentArrow = ready ? arrow : null;
        aim.SetSate(ready);
    }

    /// <summary>Shoots the ready arrow to <paramref name="hitPosition"/> (the aim's place on the target).</summary>
    public void HitArrow(Vector2 hitPosition)
    {
        if (currentArrow is not { } shot || arrowsInTarget.FirstOrDefault(a => a.arrowType == shot.currentType) is not { } stuck)
        {
            return;
        }

        countArrowsInTarget++;
        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        shot.Node.SetActive(false);
        aim.SetSate(false);
        currentArrow = null;
        stuck.Node.LocalPosition = new Vector3(hitPosition, 0f);
        stuck.Node.SetActive(true);
        if (countArrowsInTarget == arrowsInTarget.Count)
        {
            CheckTarget();
        }
    }

    public void CheckTarget()
    {
        if (arrowsInTarget.TrueForAll(a => a.IsValid()))
        {
            PromoDoor.Open(door, 1f);
            Node.SetActive(false);
            return;
        }

        ResetArrows();
    }

    public void ResetArrows()
    {
        countArrowsInTarget = 0;
        for (var i = 0; i < arrowsInTarget.Count; i++)
        {
            arrowsInTarget[i].Node.SetActive(false);
            arrowsInTarget[i].Node.LocalPosition = Vector3.Zero;
            if (i < arrows.Count)
            {
                arrows[i].Node.SetActive(true);
            }
        }
    }
}
