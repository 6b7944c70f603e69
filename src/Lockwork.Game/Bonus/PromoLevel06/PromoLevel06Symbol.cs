using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel06;

/// <summary>A symbol on a stone: tapped in its group's order it glows while the group's time runs.</summary>
public sealed class PromoLevel06Symbol : TapBehaviour
{
    private const float CompleteFadeSeconds = 0.3f;

    /// <summary>The symbol carved into the stone, shown for good once its group is complete.</summary>
    public SpriteRenderer symbolOnRock = null!;

    public PromoLevel06Group group = null!;

    /// <summary>The symbol's code in its group's order.</summary>
    public int value;

    /// <summary>Taken in the current attempt and still glowing.</summary>
    public bool isUsed;

    /// <summary>Takes taps (false once its group is complete).</summary>
    public bool isActive = true;

    private SpriteRenderer Glow => GetComponent<SpriteRenderer>()!;

    /// <summary>The glow's strength while the group's timer runs; a faded symbol can be taken again.</summary>
    public void ShowTimeLeft(float alpha)
    {
        Glow.Color = Color.White.WithAlpha(alpha);
        if (alpha < PromoLevel06Group.FadedBelow)
        {
            isUsed = false;
        }
    }

    /// <summary>Makes a symbol of a group that was undone take taps again, hiding its carving and glow.</summary>
    public void Activate()
    {
        if (isActive)
        {
            return;
        }

        symbolOnRock.Color = Color.White.WithAlpha(0f);
        Glow.Color = Color.White.WithAlpha(0f);
        isActive = true;
    }

    /// <summary>Carves the symbol for good: its group is done.</summary>
    public void Complete()
    {
        symbolOnRock.Color = Color.White;
        isUsed = false;
        isActive = false;
        Glow.FadeTo(1f, CompleteFadeSeconds);
    }

    /// <summary>Drops a symbol of an attempt that ran out of time, and its glow.</summary>
    public void ClearAttempt()
    {
        if (!isUsed)
        {
            return;
        }

        isUsed = false;
        Glow.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>No more taps: the room is solved.</summary>
    public void Deactivate()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Enabled = false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!isActive || isUsed)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (group.AddValue(value) && !group.isComplete)
        {
            isUsed = true;
            Glow.Color = Color.White;
        }
    }
}
