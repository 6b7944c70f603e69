using System.Numerics;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Consent;
using Lockwork.Game.UI;

namespace Lockwork.Desktop.Smoke;

/// <summary>
/// A scripted player for the smoke test. It plays the game the way a first-time player does: accept
/// the consent window when it shows, press Play on the main menu, and in the first room press its
/// bell panel; then it waits for the win window. Each click is an instant one (press and release
/// together), sent through the X server with xdotool where it can be, so it travels the whole way a
/// player's does; otherwise it is handed to the window's mouse events directly. Each step checks
/// that the click's point reaches its target.
/// </summary>
internal sealed class SmokeScript : IMouseSource
{
    private const int SettleFrames = 30;
    private const int ClickFrames = 30;
    private const int StepTimeoutFrames = 60 * 20;

    private readonly World world;
    private readonly WindowMouse mouse;
    private readonly XdotoolClicker? xdotool;
    private readonly Queue<Step> steps;
    private Step? current;
    private int frameInStep;
    private int heldFrames;
    private Node? target;
    private Vector2 windowPoint;

    public SmokeScript(World world, WindowMouse mouse)
    {
        this.world = world;
        this.mouse = mouse;
        xdotool = mouse.X11Window is { } window ? XdotoolClicker.Find(window) : null;
        steps = new Queue<Step>(
        [
            new("accept the consent window", w => w.Find(ConsentWindowView.AcceptButtonName), Optional: true),
            new("press Play on the main menu", w => w.Find("PlayButton")),
            new("ring the first room's bell", w => FirstRoomShown() ? w.Find("ControlPanel") : null),
            new("see the win window", _ => null, Done: FirstRoomWon),
        ]);
        Next();
    }

    public bool IsDone => current is null;

    public string? Problem { get; private set; }

    /// <summary>The steps done so far, for the log.</summary>
    public List<string> StepsDone { get; } = [];

    /// <summary>How the clicks travelled, for the log.</summary>
    public string ClickRoute => xdotool is not null ? "instant xdotool clicks" : "instant clicks fed to the window's mouse events";

    public void Gather(List<MouseEvent> events, ref float wheel, Letterbox letterbox)
    {
        mouse.Gather(events, ref wheel, letterbox);
        if (xdotool?.Problem is { } failed)
        {
            Problem = failed;
        }

        if (Script(letterbox) is not { } click)
        {
            return;
        }

        if (xdotool is not null)
        {
            xdotool.Click(click);
        }
        else
        {
            var now = Raylib_cs.Raylib.GetTime();
            events.Add(new MouseEvent(PointerInputKind.Move, click, now));
            events.Add(new MouseEvent(PointerInputKind.Press, click, now));
            events.Add(new MouseEvent(PointerInputKind.Release, click, now));
        }
    }

    /// <summary>Advances the script one frame; a window point when it is time to click there.</summary>
    private Vector2? Script(Letterbox letterbox)
    {
        if (current is not { } step || Problem is not null)
        {
            return null;
        }

        frameInStep++;
        if (step.Done is { } done)
        {
            // Once it holds, give the scene a second so the screenshot shows it finished, not fading in.
            heldFrames = done() ? heldFrames + 1 : 0;
            if (heldFrames > World.FramesPerSecond)
            {
                StepsDone.Add(step.Description);
                Next();
            }
            else if (frameInStep > StepTimeoutFrames)
            {
                Problem = $"timed out waiting to {step.Description}";
            }

            return null;
        }

        if (target is null)
        {
            target = step.Find(world) is { ActiveInHierarchy: true } found ? found : null;
            if (target is null)
            {
                if (frameInStep > (step.Optional ? SettleFrames * 3 : StepTimeoutFrames))
                {
                    if (step.Optional)
                    {
                        Next();
                    }
                    else
                    {
                        Problem = $"timed out waiting to {step.Description}";
                    }
                }

                return null;
            }

            frameInStep = 0;
        }

        if (frameInStep == SettleFrames)
        {
            windowPoint = letterbox.DesignToWindow(ScreenPoint.CentreOf(target));
            if (!Reaches(letterbox, target))
            {
                Problem = $"the click to {step.Description} would not reach '{target.Name}'";
                return null;
            }

            return windowPoint;
        }

        if (frameInStep == SettleFrames + ClickFrames)
        {
            StepsDone.Add(step.Description);
            Next();
        }

        return null;
    }

    private bool Reaches(Letterbox letterbox, Node node)
    {
        var hit = world.System<PointerSystem>().HitTest(letterbox.WindowToDesign(windowPoint));
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n == node)
            {
                return true;
            }
        }

        return hit is not null && node.SelfAndDescendants().Contains(hit);
    }

    private void Next()
    {
        current = steps.Count > 0 ? steps.Dequeue() : null;
        frameInStep = 0;
        heldFrames = 0;
        target = null;
    }

    private static bool FirstRoomShown() =>
        GameManager.Instance?.currentLocationController is { id: 1 } && World.Current.Find("BlackHover") is null;

    private static bool FirstRoomWon() =>
        PreferencesManager.Instance?.GetLevelState(1) == GameManager.LevelState.COMPLETED &&
        UIManager.Instance?.GetCurrentWindow() == UIManager.Instance?.GetWidget(UIManager.WIDGET_WIN_WINDOW);

    private sealed record Step(string Description, Func<World, Node?> Find, bool Optional = false, Func<bool>? Done = null);
}
