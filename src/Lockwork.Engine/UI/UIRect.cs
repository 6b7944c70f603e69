namespace Lockwork.Engine.UI;

internal static class UIRect
{
    /// <summary>The node's RectTransform, added (100 × 100) when it has none.</summary>
    public static RectTransform Ensure(Node node) => node.GetComponent<RectTransform>() ?? node.Add(new RectTransform());
}
