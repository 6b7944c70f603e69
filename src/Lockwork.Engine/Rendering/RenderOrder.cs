namespace Lockwork.Engine.Rendering;

/// <summary>
/// The one ordering of what is drawn and what the pointer hits: ascending order value, then larger
/// world z first (farther from the camera), then hierarchy order (depth first). Hit testing walks it
/// backwards so what is seen on top gets the pointer.
/// </summary>
public readonly record struct RenderOrder(int Order, float Z, long HierarchyIndex) : IComparable<RenderOrder>
{
    public int CompareTo(RenderOrder other)
    {
        var byOrder = Order.CompareTo(other.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byZ = other.Z.CompareTo(Z);
        return byZ != 0 ? byZ : HierarchyIndex.CompareTo(other.HierarchyIndex);
    }

    public static bool operator <(RenderOrder a, RenderOrder b) => a.CompareTo(b) < 0;

    public static bool operator >(RenderOrder a, RenderOrder b) => a.CompareTo(b) > 0;

    public static bool operator <=(RenderOrder a, RenderOrder b) => a.CompareTo(b) <= 0;

    public static bool operator >=(RenderOrder a, RenderOrder b) => a.CompareTo(b) >= 0;
}
