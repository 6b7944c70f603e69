/*
 * Keeps the solved state shared by the room's cheeses: each accepted tap sinks one and calls
 * CheckButtons, which finishes the level only if the others are still under.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level034;

/// <summary>Opens the door the moment every cheese is under the water at once.</summary>
public sealed class Level034BtnController : Component
{
    public List<Level034CheeseBtn> buttons = [];

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    public void CheckButtons()
    {
        if (buttons.All(button => button.IsActive))
        {
            // Set before OpenDoor because each cheese reads it on a tap and before rising, so the
            // solved room keeps them under.
            IsComplete = true;
            OpenDoor();
        }
    }

    public void OpenDoor()
    {
        foreach (var button in buttons)
        {
            if (button.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            button.Node.Wiggle(0.2f, 0.1f);
        }

        controller.CompleteLevel(true);
    }
}
