using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level150;

/// <summary>The bridge over the crevasse: plank by plank it fills in, then its two vine rails are tied on.</summary>
public sealed class Level150Bridge : Component
{
    private const float ShowSeconds = 0.3f;

    public LocationController controller = null!;

    /// <summary>The bridge planks, inactive and transparent until laid.</summary>
    public List<Node> woodPlanks = [];

    /// <summary>The two rails, inactive and transparent until tied on.</summary>
    public List<Node> vines = [];

    /// <summary>Runs when the last plank is laid.</summary>
    public EngineEvent onPlanksEnded = new();

    public uint vinesCount;

    public void AddPlank(uint n)
    {
        if (n >= woodPlanks.Count)
        {
            Log.Warning($"Level 150 has no bridge plank {n} (it has {woodPlanks.Count}); the loose plank is ignored.");
            return;
        }

        var plank = woodPlanks[(int)n];
        if (plank.ActiveSelf)
        {
            return;
        }

        Show(plank);
        if (woodPlanks.TrueForAll(p => p.ActiveSelf))
        {
            onPlanksEnded.Execute();
        }
    }

    public void AddVine()
    {
        if (vinesCount >= vines.Count)
        {
            return;
        }

        Show(vines[(int)vinesCount]);
        vinesCount++;
        if (vinesCount == 2)
        {
            controller.CompleteLevel(true);
        }
    }

    private static void Show(Node node)
    {
        node.SetActive(true);
        node.GetComponent<SpriteRenderer>()!.FadeTo(1f, ShowSeconds);
    }
}
