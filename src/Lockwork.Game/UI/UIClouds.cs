using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>
/// A cloud cover over a part of the tower not yet reached. Its two halves part once the last
/// opened level reaches <see cref="openBorder"/>; it never closes again.
/// </summary>
public sealed class UIClouds : Component
{
    private const float OpenDelay = 0.5f;
    private const float OpenSeconds = 1f;
    private const float OpenedOffset = 350f;

    public Node leftClouds = null!;

    public Node rightClouds = null!;

    /// <summary>The level from which the cover opens.</summary>
    public int openBorder;

    private bool isOpenClouds;

    public void UpdateCloudsState()
    {
        if (isOpenClouds || PreferencesManager.Instance is not { } preferences || preferences.GetLastOpenedLevelID() < openBorder)
        {
            return;
        }

        isOpenClouds = true;
        leftClouds.MoveLocalXTo(-OpenedOffset, OpenSeconds).SetDelay(OpenDelay);
        rightClouds.MoveLocalXTo(OpenedOffset, OpenSeconds).SetDelay(OpenDelay).OnComplete(() => Node.SetActive(false));
    }
}
