using Lockwork.Engine;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI;

/// <summary>A component that sits on a UI control and keeps a reference to it.</summary>
public abstract class UIButton : Component
{
    /// <summary>The control on this node; looked up when not set.</summary>
    public Button? button;

    protected override void Awake() => button ??= Node.GetComponent<Button>();
}
