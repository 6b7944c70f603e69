using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level036;

/// <summary>
/// The shell game: the cheese hops between the safes along a fixed pattern as many times as the
/// counter shows, and the player must open the safe it ends up in.
/// </summary>
public sealed class Level036SafesController : Component
{
    public const int StartState = 4;
    public const int MinSteps = 3;
    public const int MaxSteps = 9;

    private const float FirstMixDelay = 2f;
    private const float LampSeconds = 0.2f;
    private const float CounterDelay = 0.5f;
    private const float GoDelay = 1.5f;

    /// <summary>Where one hop takes the cheese from each safe (index = id − 1).</summary>
    private static readonly int[] MovePattern = [3, 5, 6, 1, 4, 2];

    /// <summary>The six safes in id order.</summary>
    public List<Level036Safe> safes = [];

    public SpriteRenderer redLight = null!;

    public SpriteRenderer greenLight = null!;

    /// <summary>The counter display.</summary>
    public SpriteRenderer numbersRenderer = null!;

    /// <summary>Picture k shows the number k.</summary>
    public List<string> numbers = [];

    /// <summary>The door: its sprite and its fixtures fade out once the mouse has its cheese.</summary>
    public Node door = null!;

    public LocationController controller = null!;

    /// <summary>The id of the safe that holds the cheese.</summary>
    public int State { get; private set; }

    /// <summary>Whether the safes may be opened.</summary>
    public bool IsActiveSafeDoors { get; set; }

    /// <summary>The safe one hop takes the cheese to from safe <paramref name="id"/>.</summary>
    public static int Next(int id) => MovePattern[id - 1];

    /// <summary>Closes every safe, moves the cheese a random number of hops and shows that number, then lights green.</summary>
    public void Mix()
    {
        foreach (var safe in safes)
        {
            safe.ChangeSafeState(true, 0f);
        }

        var steps = RoomRandom.Of(World).Range(MinSteps, MaxSteps + 1);
        for (var i = 0; i < steps; i++)
        {
            State = Next(State);
        }

        numbersRenderer.Node.Wiggle(0.2f, 0.1f).SetDelay(CounterDelay).OnStart(() => numbersRenderer.Sprite = numbers[steps]);
        redLight.FadeTo(0f, LampSeconds).SetDelay(GoDelay).OnStart(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Beep);
            greenLight.FadeTo(1f, LampSeconds).OnComplete(() => IsActiveSafeDoors = true);
        });
    }

    /// <summary>The red lamp: the safes are busy.</summary>
    public void Light() =>
        redLight.FadeTo(1f, LampSeconds).OnStart(() => greenLight.FadeTo(0f, LampSeconds).OnComplete(() => IsActiveSafeDoors = false));

    public void OpenCorrectSafe() => safes[State - 1].ChangeSafeState(true, 1f);

    /// <summary>The game is over: no safe takes taps any more.</summary>
    public void DeactivateSafes()
    {
        foreach (var safe in safes)
        {
            if (safe.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            safe.star?.Complete();
        }
    }

    /// <summary>The mouse has its cheese and lets the door go.</summary>
    public void OpenDoor()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.3f, 0.1f);
        controller.CompleteLevel(true);
        door.GetComponent<SpriteRenderer>()!.FadeTo(0f, 0.8f).SetDelay(0.8f).OnStart(() =>
        {
            foreach (var child in door.Children)
            {
                child.GetComponent<SpriteRenderer>()?.FadeTo(0f, 0.8f);
            }
        });
    }

    protected override void Start()
    {
        IsActiveSafeDoors = false;
        State = StartState;
        Invoke(Mix, FirstMixDelay);
    }
}
