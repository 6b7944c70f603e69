namespace Lockwork.Bench;

/// <summary>The managed heap once everything unreachable has been collected and finalised.</summary>
internal static class ManagedHeap
{
    public static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
