using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level060;

/// <summary>Pairs up the idols uncovered in each try; when every idol glows the door opens.</summary>
public sealed class Level060IdolsController : Component
{
    public List<Level060Idol> idols = [];

    public LocationController controller = null!;

    /// <summary>The idols uncovered in the current try.</summary>
    public readonly Level060Idol?[] parts = new Level060Idol?[2];

    /// <summary>Takes an uncovered idol; the second of a try either matches the first or both are covered again.</summary>
    public void PutIdol(Level060Idol idol)
    {
        if (parts[0] is null)
        {
            parts[0] = idol;
            return;
        }

        parts[1] = idol;
        var first = parts[0]!;
        if (first.id == idol.id)
        {
            foreach (var matched in parts)
            {
                if (matched!.GetComponent<Collider2D>() is { } collider)
                {
                    collider.Enabled = false;
                }

                matched.Glow();
            }

            Clear();
            CheckIdols();
            return;
        }

        first.ChangeIdolState(false);
        idol.ChangeIdolState(false);
        Clear();
    }

    public void CheckIdols()
    {
        if (idols.All(idol => idol.IsActive()) && !controller.IsCompleteLevel())
        {
            controller.CompleteLevel(true);
        }
    }

    private void Clear()
    {
        parts[0] = null;
        parts[1] = null;
    }
}
