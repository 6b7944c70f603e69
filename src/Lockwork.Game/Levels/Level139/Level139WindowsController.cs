/*
 * Shuffles the items among the windows and decides when the level is done. StartShuffle runs
 * ResetItems, which gathers the items, closes every curtain and lets ShakeItems deal them out
 * again; IsBusy is set throughout, so windows refuse taps and no second shuffle starts. A shuffle
 * follows the room's start, a look into an empty window, and each item's onUse or onReset.
 */
using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level139;

/// <summary>Deals the items among the windows, and deals them again after every look and every drop.</summary>
public sealed class Level139WindowsController : Component
{
    private const float GatherDelay = 0.3f;
    private const float DealDelay = 0.2f;
    private const int MaxDraws = 10;

    public List<Level139Window> windows = [];

    /// <summary>No more than there are windows.</summary>
    public List<Level139Item> items = [];

    /// <summary>Where items wait, out of sight, between shuffles.</summary>
    public Node itemsWrapper = null!;

    public LocationController controller = null!;

    /// <summary>A window is open.</summary>
    public bool IsOpened { get; set; }

    public bool IsComplete { get; private set; }

    /// <summary>A shuffle is running.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Starts a shuffle unless one is running.</summary>
    public void StartShuffle()
    {
        if (!IsBusy)
        {
            StartRoutine(ResetItems());
        }
    }

    public IEnumerator ResetItems()
    {
        IsBusy = true;
        yield return Wait.Seconds(GatherDelay);
        foreach (var item in InRoom())
        {
            item.Node.SetParent(itemsWrapper, keepWorld: false);
            item.Node.LocalPosition = Vector3.Zero;
            item.SetColliderEnabled(false);
        }

        SwitchWindows(false);
        // The closed curtains take 0.2 seconds to fade in, so the items are dealt only once they
        // are covered.
        yield return Wait.Seconds(DealDelay);
        ShakeItems();
    }

    public void ShakeItems()
    {
        var random = RoomRandom.Of(World);
        foreach (var item in InRoom())
        {
            var window = DrawEmptyWindow(random);
            window.AddPart(item);
            // The item's start position has to follow it to its new window after each deal.
            item.Entity.startPosition = item.Node.Position;
        }

        IsBusy = false;
    }

    public void SwitchWindows(bool isOpen)
    {
        foreach (var window in windows)
        {
            window.SwitchWindow(isOpen);
        }

        IsOpened = isOpen;
    }

    public void ActiveteEntitys()
    {
        foreach (var item in items)
        {
            item.ActivateEntity();
        }
    }

    public void CheckJeeneyItems()
    {
        // Items without a place, such as the candle, are not counted. The full list is used rather
        // than InRoom, so an item whose node is gone still counts through IsActive.
        if (items.Where(i => i.entityObj is not null).All(i => i.IsActive))
        {
            IsComplete = true;
            controller.CompleteLevel(true);
        }
    }

    protected override void Start()
    {
        StartShuffle();
        foreach (var item in items)
        {
            item.Entity.onUse += StartShuffle;
            item.Entity.onReset += StartShuffle;
        }
    }

    /// <summary>
    /// The copy fixes the set of items before a loop starts moving them.
    /// </summary>
    private IEnumerable<Level139Item> InRoom() => items.Where(i => !i.Node.IsDestroyed).ToList();

    /// <summary>Random draws for an empty window; after ten full ones, the last empty window.</summary>
    private Level139Window DrawEmptyWindow(RoomRandom random)
    {
        // With four windows and three items, the last item meets two full windows, so ten misses
        // in a row come about once in a thousand deals.
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var window = windows[random.Range(0, windows.Count)];
            if (window.GetPart() is null)
            {
                return window;
            }
        }

        Log.Info("Break");
        // Last throws if no window is empty, which is why items must not outnumber windows.
        return windows.Last(w => w.GetPart() is null);
    }
}
