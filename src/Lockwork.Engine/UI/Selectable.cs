using Lockwork.Engine.Input;

namespace Lockwork.Engine.UI;

/// <summary>
/// A UI control that takes the pointer only while it and every canvas group above it are
/// interactable; while it does, it looks hovered and pressed.
/// </summary>
public abstract class Selectable : Component, IPressLook
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, live, and not inside a non-interactable canvas group.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.GetComponents<CanvasGroup>().Any(g => !g.Interactable))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public float LookScale => IsInteractable ? IPressLook.LookOf(Node) : 1f;
}
