using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// A modal window on the UI root's stack: it fades in and out over half a second and runs
/// <see cref="onClose"/> when closed through <see cref="Close"/>.
/// </summary>
public class UIWindow : UIWidget
{
    public const float FadeSeconds = 0.5f;

    /// <summary>Actions run by <see cref="Close"/>; openers add their own.</summary>
    public EngineEvent onClose = new();

    private CanvasGroup? canvasGroup;

    /// <summary>The canvas group on the window's own node, looked up on first use.</summary>
    protected CanvasGroup Group => canvasGroup ??= Node.GetComponent<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    /// <summary>Fills the windows' parent, transparent and inactive until shown.</summary>
    public override void Initialize()
    {
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        if (Node.Parent?.GetComponent<RectTransform>() is { } parentRect)
        {
            (Node.GetComponent<RectTransform>() ?? Node.Add(new RectTransform())).Size = parentRect.Size;
        }

        Group.Alpha = 0f;
        Node.SetActive(false);
    }

    public override void Show()
    {
        Node.SetActive(true);

        // A show during a hide's fade wins: the hide must not deactivate the window afterwards.
        Tween.Kill(Group);
        Group.FadeTo(1f, FadeSeconds);
    }

    public override void Hide()
    {
        Tween.Kill(Group);
        Group.FadeTo(0f, FadeSeconds).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Runs the close actions, then hands the screen to the window below.</summary>
    public void Close()
    {
        onClose?.Execute();
        UIManager.Instance?.CloseWindow(true);
    }
}
