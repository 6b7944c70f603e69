namespace Lockwork.Engine.Input;

/// <summary>
/// Key state for the frame. Hosts <see cref="Feed"/> key changes as they happen; the input phase
/// applies them in order, so a key pressed and released between two frames still counts as
/// pressed. Every press raises <see cref="Pressed"/> (Backspace and Escape included); digit keys
/// also raise <see cref="TextEntered"/> with their character, for code entry.
/// </summary>
public sealed class KeyboardSystem : IFrameSystem
{
    private readonly Queue<(Key Key, bool Down)> fed = new();
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> releasedThisFrame = [];

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Raised in the input phase for every key that went down.</summary>
    public event Action<Key>? Pressed;

    /// <summary>Raised after <see cref="Pressed"/> for digit keys, with '0'..'9'.</summary>
    public event Action<char>? TextEntered;

    /// <summary>Raised for every key change fed (the input recorder listens).</summary>
    internal event Action<Key, bool>? Fed;

    /// <summary>Hands over a key change for the next frame.</summary>
    public void Feed(Key key, bool isDown)
    {
        fed.Enqueue((key, isDown));
        Fed?.Invoke(key, isDown);
    }

    public bool IsDown(Key key) => down.Contains(key);

    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);

    public bool WasReleased(Key key) => releasedThisFrame.Contains(key);

    /// <summary>'0'..'9' for digit keys, none for the others.</summary>
    public static char? CharacterOf(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9 ? (char)('0' + (key - Key.Digit0)) : null;

    /// <summary>The digit key for '0'..'9'.</summary>
    public static Key? KeyOf(char digit) => digit is >= '0' and <= '9' ? Key.Digit0 + (digit - '0') : null;

    public void Step(World world)
    {
        // Keys drive the virtual accelerometer, which must be listening before the first press.
        world.System<Accelerometer>();
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        while (fed.TryDequeue(out var change))
        {
            if (change.Down && down.Add(change.Key))
            {
                pressedThisFrame.Add(change.Key);
                Raise(world, change.Key);
            }
            else if (!change.Down && down.Remove(change.Key))
            {
                releasedThisFrame.Add(change.Key);
            }
        }
    }

    private void Raise(World world, Key key)
    {
        try
        {
            Pressed?.Invoke(key);
            if (CharacterOf(key) is { } character)
            {
                TextEntered?.Invoke(character);
            }
        }
        catch (Exception ex)
        {
            world.ReportError(ex, $"Key handler for {key}");
        }
    }
}
