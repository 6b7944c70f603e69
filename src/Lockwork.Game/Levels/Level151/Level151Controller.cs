/*
 * Runs the swap puzzle from the taps that slots pass to Select. The first tap lights and remembers
 * a slot, a second tap on it clears the choice, and a tap on another slot starts the Swapping
 * routine. That routine exchanges the blocks, clears the selection and then checks the columns.
 */
using System.Collections;
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level151;

/// <summary>Swaps the blocks of two tapped slots and opens the door once every animal is whole.</summary>
public sealed class Level151Controller : Component
{
    private const float SwapDelay = 0.4f;

    public List<Level151Column> columns = [];

    public LocationController controller = null!;

    private Level151AnimalPart? selected;

    public bool IsSwaping { get; private set; }

    public void Select(Level151AnimalPart sender)
    {
        if (sender == selected)
        {
            sender.SetLight(false);
            selected = null;
            return;
        }

        sender.SetLight(true);
        if (selected == null)
        {
            selected = sender;
            return;
        }

        IsSwaping = true;
        Swap(selected, sender);
    }

    public void Swap(Level151AnimalPart a, Level151AnimalPart b) => StartRoutine(Swapping(a, b));

    private IEnumerator Swapping(Level151AnimalPart a, Level151AnimalPart b)
    {
        // Both blocks are taken before any reparenting, since Block reads a slot's first child.
        var blockA = a.Block.Node;
        var blockB = b.Block.Node;
        // The 0.4 s wait outlasts the 0.3 s tint, so the second block is fully lit before it
        // moves.
        yield return Wait.Seconds(SwapDelay);
        var positionA = blockA.LocalPosition;
        var positionB = blockB.LocalPosition;
        blockA.SetParent(b.Node, false);
        blockB.SetParent(a.Node, false);
        blockA.LocalPosition = positionA;
        blockB.LocalPosition = positionB;
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        // The slots now hold each other's block, and both were lit, so clearing both slots resets
        // both blocks.
        a.SetLight(false);
        b.SetLight(false);
        IsSwaping = false;
        selected = null;
        CheckSolution();
    }

    private void CheckSolution()
    {
        if (!columns.TrueForAll(c => c.IsCorrect()))
        {
            return;
        }

        columns.ForEach(c => c.SetMovable(false));
        controller.CompleteLevel(true);
    }
}
