/*
 * Turns dragging the cloth into wiping: each drag step near the dirt lowers the dirt's alpha by
 * the distance moved. When the alpha falls below the limit, the cloth retires itself and wakes the
 * board's piece through the game. Released earlier, it glides back to where it started.
 */
using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>The cloth: rubbed over the dirt it wipes it off, by how far it travels while on it.</summary>
public sealed class PromoLevel04List : FreeDragBehaviours
{
    private const float Reach = 0.5f;
    /// <summary>
    /// Alpha lost per world unit rubbed: going from 1 to below 0.1 takes just over 9 units within
    /// reach.
    /// </summary>
    private const float WipePerUnit = 0.1f;
    private const float GoneBelow = 0.1f;
    private const float SoundPause = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const float ReturnSeconds = 0.3f;

    public PromoLevel04Dirt dirt = null!;
    public PromoLevel04Game game = null!;

    public Vector3 startPos;
    public Vector3 prevPos;

    /// <summary>The rubbing sound is on its pause.</summary>
    public bool isMakeSound;

    protected override void Start()
    {
        startPos = Node.Position;
        prevPos = startPos;
        onDrag += Rub;
        onEndDrag += OnReleased;
    }

    private void Rub()
    {
        var position = Node.Position;
        if (dirt.Alpha >= GoneBelow && Planar(position - dirt.Node.Position).Length() <= Reach)
        {
            dirt.Alpha -= WipePerUnit * Planar(position - prevPos).Length();
            if (!isMakeSound)
            {
                StartRoutine(RubbingSound());
            }
        }

        // The dirt's setter turns values under 0.1 into 0, so this test passes in the same step
        // that wipes the last of it.
        if (dirt.Alpha < GoneBelow)
        {
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            GetComponent<SpriteRenderer>()?.FadeTo(0f, FadeSeconds);
            game.Activate();
            Enabled = false;
        }

        // Updated out of reach too, so the travel towards the dirt is not counted in one lump on
        // arrival.
        prevPos = position;
    }

    private void OnReleased()
    {
        if (dirt.Alpha >= GoneBelow)
        {
            Node.MoveTo(startPos, ReturnSeconds);
        }
    }

    private IEnumerator RubbingSound()
    {
        isMakeSound = true;
        AudioManager.Instance?.PlaySound(SoundNames.Cleaning);
        yield return Wait.Seconds(SoundPause);
        // The flag holds for the pause and one more frame, which keeps continuous rubbing from
        // restarting the sound at each drag step.
        yield return Wait.Frame;
        isMakeSound = false;
    }

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
