using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>The world's preference store; pass a filled one to the constructor to start from saved progress.</summary>
    public MemoryPreferenceStore Preferences { get; }
}
