using Lockwork.Engine;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI;

/// <summary>A menu page; its node's canvas group fades it in and out when the pages switch.</summary>
public sealed class UIPage : Component
{
    /// <summary>The page "back" leads to; none on the main page.</summary>
    public UIPage? previousPage;

    public UIManager.Page page;

    private CanvasGroup? canvasGroup;

    internal CanvasGroup Group => canvasGroup ??= Node.GetComponent<CanvasGroup>() ?? Node.Add(new CanvasGroup());
}
