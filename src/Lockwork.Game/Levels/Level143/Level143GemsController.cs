/*
 * Listens for each gem settling in its slot, then either completes the level or readies the sieve
 * and buckets for another pour.
 */
using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level143;

/// <summary>Counts the gems in their slots: the room opens when all are placed.</summary>
public sealed class Level143GemsController : Component
{
    public LocationController controller = null!;

    public Level143BucketController buckets = null!;

    public Level143SeivingController seive = null!;

    public List<Level143Gem> gems = [];

    protected override void Start()
    {
        foreach (var gem in gems)
        {
            gem.onDeploy += CheckGems;
        }
    }

    private void CheckGems()
    {
        if (gems.Any(gem => !gem.IsDeployed))
        {
            // A sifting that finds a gem leaves the sieve raised and the buckets locked, so both
            // are released here.
            seive.MoveSieveDown();
            buckets.EndSeiving();
        }
        else
        {
            controller.CompleteLevel(true);
        }
    }
}
