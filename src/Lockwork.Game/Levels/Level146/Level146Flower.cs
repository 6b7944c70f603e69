/*
 * Swaps the closed node for the open one; the room parents the digit to the open node, so the same
 * switch reveals it.
 */
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level146;

/// <summary>A closed flower that opens, once, when the butterfly comes near.</summary>
public sealed class Level146Flower : Component
{
    public TutorialStar? star;
    public Node open = null!;
    public Node close = null!;

    public bool isOpened { get; private set; }

    /// <summary>
    /// Does not check isOpened itself; the butterfly filters out open flowers, which keeps the
    /// sound from repeating.
    /// </summary>
    public void Open()
    {
        isOpened = true;
        open.SetActive(true);
        close.SetActive(false);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        star?.Complete();
    }

    protected override void Start()
    {
        close.SetActive(true);
        open.SetActive(false);
        isOpened = false;
        star?.AddToLevelList();
    }
}
