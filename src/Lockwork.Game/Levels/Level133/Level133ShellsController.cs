/*
 * Counts the shells opened by tapping and judges them when the count reaches two. Shells report
 * their opening and closing here, and matched ones are marked complete, which keeps them open. The
 * level completes once each shell in the list is marked.
 */
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level133;

/// <summary>Shows every pearl for a moment, then pairs the shells opened one after the other.</summary>
public sealed class Level133ShellsController : Component
{
    private const float ShowSeconds = 2f;

    public List<Level133Shell> shells = [];

    public LocationController controller = null!;

    /// <summary>Shells open and not matched.</summary>
    public int openedShellCount;

    public void OnOpenShell()
    {
        openedShellCount += 1;
        if (openedShellCount != 2)
        {
            return;
        }

        var open = shells.Where(shell => shell.IsOpened && !shell.IsComplete).ToList();
        if (open.Count != 2)
        {
            open.ForEach(shell => shell.CloseShell());
            return;
        }

        // A mismatch needs no action here, as each shell closes on its own timer and lowers the
        // count then.
        if (open[0].shellColor != open[1].shellColor)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        open.ForEach(shell => shell.IsComplete = true);
        // Matched shells return early from CloseShell and never report closing, so the count has
        // to be cleared here.
        openedShellCount = 0;
        TestShells();
    }

    public void OnCloseShell()
    {
        // The shells start open without having been counted, so the first closing reports eight
        // times at zero; the check keeps the count from going negative.
        if (openedShellCount > 0)
        {
            openedShellCount -= 1;
        }
    }

    public void CloseShells()
    {
        foreach (var shell in shells.Where(shell => shell.IsOpened && !shell.IsComplete))
        {
            shell.CloseShell();
        }
    }

    protected override void Start() => Invoke(CloseShells, ShowSeconds);

    private void TestShells()
    {
        if (shells.TrueForAll(shell => shell.IsComplete))
        {
            controller.CompleteLevel(true);
        }
    }
}
