using Lockwork.Engine;

namespace Lockwork.Game.UI;

/// <summary>A short banner with one localised message; a request while one shows is dropped.</summary>
public sealed class AlertPanel : Component
{
    public const float ShowSeconds = 2.6f;

    public UILabel label = null!;

    /// <summary>The two halves of the visible alert, shown and hidden together.</summary>
    public Node alertBg = null!;

    public Node pathBg = null!;

    /// <summary>An alert is on screen.</summary>
    public bool isShowed;

    public void ShowAlert(string messageLabelKey)
    {
        if (isShowed)
        {
            return;
        }

        isShowed = true;
        label.labelKey = messageLabelKey;
        label.UpdateLabel();
        SetShown(true);
        Invoke(() =>
        {
            SetShown(false);
            isShowed = false;
        }, ShowSeconds);
    }

    private void SetShown(bool shown)
    {
        alertBg.SetActive(shown);
        pathBg.SetActive(shown);
    }
}
