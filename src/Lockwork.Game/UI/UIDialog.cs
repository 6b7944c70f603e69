/*
 * Show and Hide drive the alpha of one canvas group, found or added on first use, and the node
 * stays active until a fade-out completes.
 */
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI;

/// <summary>A plain pop-up that fades in and out, off the window stack.</summary>
public sealed class UIDialog : Component
{
    public const float FadeSeconds = 0.5f;

    private CanvasGroup? canvasGroup;

    private CanvasGroup Group => canvasGroup ??= Node.GetComponent<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public void Show()
    {
        Node.SetActive(true);
        // Stops a fade-out still running, whose completion would otherwise deactivate the dialog
        // just shown.
        Tween.Kill(Group);
        Group.FadeTo(1f, FadeSeconds);
    }

    public void Hide()
    {
        Tween.Kill(Group);
        Group.FadeTo(0f, FadeSeconds).OnComplete(() => Node.SetActive(false));
    }
}
