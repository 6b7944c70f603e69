using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Bonus.PromoLevel06;

/// <summary>Opens the door at the third completed group; a group that runs out of time undoes them all.</summary>
public sealed class PromoLevel06Controller : Component
{
    public List<PromoLevel06Group> groups = [];
    public SpriteRenderer door = null!;

    /// <summary>Completed groups needed.</summary>
    public int correctCount = 3;

    /// <summary>Groups completed so far.</summary>
    public int current;

    public void GetGroup()
    {
        current++;
        if (current < correctCount)
        {
            return;
        }

        foreach (var group in groups)
        {
            group.Deactivate();
        }

        PromoDoor.Open(door, 0f);
    }

    /// <summary>A timer ran out: every completed group starts over.</summary>
    public void Reset()
    {
        current = 0;
        foreach (var group in groups)
        {
            if (group.isComplete)
            {
                group.Resteart();
            }
        }
    }
}
