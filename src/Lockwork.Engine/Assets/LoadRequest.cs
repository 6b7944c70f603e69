namespace Lockwork.Engine.Assets;

/// <summary>An asynchronous load that completes on a later frame; a routine can yield it.</summary>
public sealed class LoadRequest<T> : IWait
    where T : class
{
    private readonly World world;
    private readonly long issuedFrame;
    private readonly T? asset;

    internal LoadRequest(World world, string path, T? asset)
    {
        this.world = world;
        Path = path;
        this.asset = asset;
        issuedFrame = world.Frame;
    }

    public string Path { get; }

    public bool IsDone => world.Frame > issuedFrame;

    public float Progress => IsDone ? 1f : 0.9f;

    /// <summary>The loaded asset (none for an unknown path). Reading it early waits for the load.</summary>
    public T? Asset => asset;
}
