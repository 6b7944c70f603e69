using Lockwork.Engine;

namespace Lockwork.Game.UI;

/// <summary>The base of every window the UI root loads at start-up.</summary>
public abstract class UIWidget : Component
{
    public virtual void Hide()
    {
    }

    public virtual void Show()
    {
    }

    /// <summary>Called once, right after the window is loaded under the windows' parent.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void OnWidgetEnable()
    {
    }
}
