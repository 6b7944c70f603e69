using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Toolkit;

/// <summary>A component that hears every desktop key press while it is enabled.</summary>
public abstract class KeyListener : Component
{
    private KeyboardSystem? keyboard;

    protected override void OnEnable()
    {
        keyboard = World.System<KeyboardSystem>();
        keyboard.Pressed += OnKeyPressed;
    }

    protected override void OnDisable()
    {
        if (keyboard is not null)
        {
            keyboard.Pressed -= OnKeyPressed;
        }
    }

    /// <summary>Runs in the input phase for each key that went down.</summary>
    protected abstract void OnKeyPressed(Key key);
}
