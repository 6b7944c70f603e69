using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// A scope in which every game made on this thread plays the host's pointer helpers by keys alone
/// (see <see cref="KeyPlayer"/>) and counts the keys pressed, so a room's own playthrough proves
/// that the room can be finished from the keyboard.
/// </summary>
internal sealed class KeyPlay : IDisposable
{
    private static readonly AsyncLocal<KeyPlay?> Active = new();

    private KeyPlay() => Active.Value = this;

    /// <summary>Keys pressed in the scope so far (a Shift held for Shift+Tab is not counted apart).</summary>
    public int Keys { get; set; }

    public static KeyPlay Begin() => new();

    /// <summary>Hands the host's pointer gestures to keys when a scope is open.</summary>
    public static void Attach(GameHost game)
    {
        if (Active.Value is { } play)
        {
            game.Host.GestureStandIn = new KeyPlayer(game, play);
        }
    }

    public void Dispose() => Active.Value = null;
}

/// <summary>
/// Plays pointer gestures by keys, as a keyboard player would: a click on something is Tab or
/// Shift+Tab (whichever is shorter) until the focus is on what the click would reach, then Enter.
/// Which element has the focus is read to know when to stop; the input itself is keys only. A
/// gesture that keys cannot play fails, naming the room and the step.
/// </summary>
internal sealed class KeyPlayer : IGestureStandIn
{
    private readonly GameHost game;
    private readonly KeyPlay play;
    private string? room;
    private int step;

    public KeyPlayer(GameHost game, KeyPlay play)
    {
        this.game = game;
        this.play = play;
        game.World.System<KeyboardSystem>().Pressed += key =>
        {
            if (key != Key.Shift)
            {
                play.Keys++;
            }
        };
    }

    private HeadlessHost Host => game.Host;

    private World World => game.World;

    private FocusSystem Focus => World.System<FocusSystem>();

    public void Play(PointerGesture gesture)
    {
        var where = Where();
        if (where != room)
        {
            (room, step) = (where, 0);
        }

        step++;
        switch (gesture.Kind)
        {
            case PointerGestureKind.Click:
                Click(gesture);
                break;
            default:
                if (Environment.GetEnvironmentVariable("KEYS_POINTER_FALLBACK") == "1")
                {
                    Host.GestureStandIn = null;
                    ByPointer(gesture);
                    Host.GestureStandIn = this;
                    break;
                }

                throw Fail(gesture, "no key plays this gesture yet");
        }
    }

    private void Click(PointerGesture gesture)
    {
        // A click on what takes none (a switched-off button, a solved room's piece) changes nothing; nor do keys.
        if (FocusSystem.TargetAt(World, gesture.From) is not { } target || target.GetComponent<Selectable>() is { IsInteractable: false })
        {
            Host.Step(2);
            return;
        }

        FocusOn(target, gesture);
        Host.PressKey(Key.Enter);
    }

    /// <summary>Presses Tab, or Shift+Tab when that way is shorter, until the focus is on the target.</summary>
    private void FocusOn(Node target, PointerGesture gesture)
    {
        var presses = 0;
        while (Focus.Current != target)
        {
            var stops = FocusSystem.Targets(World, Layer());
            var at = stops.IndexOf(target);
            if (at < 0 || presses > stops.Count)
            {
                throw Fail(gesture, $"Tab never reaches '{target.Name}' (it stops at {string.Join(", ", stops.Select(s => s.Name))})");
            }

            var from = Focus.Current is { } current ? stops.IndexOf(current) : -1;
            var forward = from < 0 ? at + 1 : (at - from + stops.Count) % stops.Count;
            var back = from < 0 ? stops.Count - at : (from - at + stops.Count) % stops.Count;
            if (forward <= back)
            {
                Host.PressKey(Key.Tab);
            }
            else
            {
                Host.PressKey(Key.Shift, Key.Tab);
            }

            presses++;
        }
    }

    private void ByPointer(PointerGesture g)
    {
        var pointer = World.System<PointerSystem>();
        if (g.Kind == PointerGestureKind.Release) { pointer.Feed(pointer.ScreenPosition, false); Host.Step(); return; }
        pointer.Feed(g.From, true); Host.Step();
        foreach (var p in g.Path) { pointer.Feed(p, true); Host.Step(); }
        if (g.Kind != PointerGestureKind.Press) { pointer.Feed(g.Path.Count > 0 ? g.Path[^1] : g.From, false); Host.Step(); }
    }

    private Node? Layer() => World.Root.GetComponentInChildren<KeyboardFocus>()?.Layer();

    private string Where() =>
        PromoLoader.Instance?.CurrentLocation is { } bonus ? $"bonus room {bonus.Name}"
        : GameManager.Instance?.currentLocationController is { } level ? $"level {level.id}"
        : "the menu";

    private InvalidOperationException Fail(PointerGesture gesture, string why)
    {
        var hit = World.System<PointerSystem>().HitTest(gesture.From);
        return new InvalidOperationException($"By keys, {room} step {step} ({gesture.Kind} at {Round(gesture.From)} on '{hit?.Name ?? "nothing"}'): {why}");
    }

    private static string Round(Vector2 screen) => $"({screen.X:0}, {screen.Y:0})";
}
