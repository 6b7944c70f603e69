namespace Lockwork.Engine.UI;

/// <summary>A UI control that takes the pointer only while it and every canvas group above it are interactable.</summary>
public abstract class Selectable : Component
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
}
