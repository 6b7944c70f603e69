/*
 * Tracks the two nails of a chain or plank and removes it when both are out. The crowbar passes
 * the nail it was used on to RemoveNails; the second pull raises onRemoving at once and onRemoved
 * after the fade, and subclasses hook these events to unlock what comes next.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level140;

/// <summary>Something nailed across the door at both ends: the crowbar pulls one nail at a time.</summary>
public abstract class Level140Obstacle : Component
{
    private const float FadeSeconds = 0.5f;

    public Node leftNails = null!;

    public Node rightNails = null!;

    public TutorialStar? star;

    /// <summary>The nails can be pulled only when true.</summary>
    public bool isEnabled;

    public bool isLeftPulled;

    public bool isRightPulled;

    public event Action? onRemoving;

    public event Action? onRemoved;

    /// <summary>
    /// True from the second pull, half a second before onRemoved is raised.
    /// </summary>
    public bool IsRemoved => isLeftPulled && isRightPulled;

    public void RemoveNails(Node nails)
    {
        if (!isEnabled)
        {
            return;
        }

        if (!isLeftPulled && nails == leftNails)
        {
            isLeftPulled = Pull(leftNails);
        }
        else if (!isRightPulled && nails == rightNails)
        {
            isRightPulled = Pull(rightNails);
        }
        else
        {
            // An unknown or already pulled nail stops here, so the removal events cannot be raised
            // twice.
            return;
        }

        if (IsRemoved)
        {
            onRemoving?.Invoke();
            GetComponent<SpriteRenderer>()!.FadeTo(0f, FadeSeconds).OnComplete(() => onRemoved?.Invoke());
        }
    }

    private bool Pull(Node nail)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Iron);
        nail.SetActive(false);
        Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, fadeOut: true);
        return true;
    }
}
