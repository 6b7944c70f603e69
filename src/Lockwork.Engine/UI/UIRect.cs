namespace Lockwork.Engine.UI;

internal static class UIRect
{
    /// <summary>
    /// The node's RectTransform, added (100 × 100) when it has none. Graphics look it up when they
    /// draw rather than on Awake, so a RectTransform added after the graphic is the one used.
    /// </summary>
    public static RectTransform Ensure(Node node) => node.GetComponent<RectTransform>() ?? node.Add(new RectTransform());
}
