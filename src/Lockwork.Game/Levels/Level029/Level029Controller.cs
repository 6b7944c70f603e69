using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level029;

/// <summary>The row of lanterns: all of them lit at once opens the door.</summary>
public sealed class Level029Controller : Component
{
    public List<Level029Button> buttons = [];

    public LocationController controller = null!;

    public Node door = null!;

    /// <summary>The warm light the whole row throws on the wall: this node's own sprite.</summary>
    private SpriteRenderer? lightRenderer;

    public bool IsComplete { get; private set; }

    /// <summary>Runs after every tap: every lantern lit solves the room.</summary>
    public void Check()
    {
        if (IsComplete || !buttons.TrueForAll(button => button.IsLit))
        {
            return;
        }

        IsComplete = true;
        foreach (var button in buttons)
        {
            button.Lock();
        }

        controller.CompleteLevel(true);
        lightRenderer?.FadeTo(1f, 0.5f);
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.1f);
    }

    protected override void Start() => lightRenderer = GetComponent<SpriteRenderer>();
}
