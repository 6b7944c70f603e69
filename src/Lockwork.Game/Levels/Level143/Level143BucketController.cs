using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level143;

/// <summary>Hands a dropped bucket to the sieve and keeps the others still until the sifting is over.</summary>
public sealed class Level143BucketController : Component
{
    public List<Level143Bucket> buckets = [];

    public Level143SeivingController controller = null!;

    public void StartSeiving(Level143Bucket bucket)
    {
        foreach (var each in buckets)
        {
            each.SetMovable(false);
        }

        controller.StartPouring(bucket);
    }

    public void EndSeiving()
    {
        foreach (var bucket in buckets)
        {
            bucket.SetMovable(true);
        }
    }

    protected override void Start()
    {
        foreach (var bucket in buckets)
        {
            bucket.onDrop += StartSeiving;
        }

        controller.onSeived += EndSeiving;
    }
}
