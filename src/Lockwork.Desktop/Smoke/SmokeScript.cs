using System.Numerics;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services;
using Lockwork.Game.UI;

namespace Lockwork.Desktop.Smoke;

/// <summary>
/// A scripted mouse for the smoke test. It plays the game the way a first-time player does: accept
/// the consent window when it shows, press Play on the main menu, and in the first room press its
/// bell panel; then it waits for the win window. Every press goes through the window's letterbox and
/// the pointer system like a real click, and each step checks that the press reached its target.
/// </summary>
internal sealed class SmokeScript : IMouseSource
{
    private const int SettleFrames = 30;
    private const int HoldFrames = 3;
    private const int StepTimeoutFrames = 60 * 20;

    private readonly World world;
    private readonly Queue<Step> steps;
    private Step? current;
    private int frameInStep;
    private int heldFrames;
    private Node? target;
    private Vector2 windowPoint;

    public SmokeScript(World world)
    {
        this.world = world;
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

    public (Vector2 WindowPosition, bool IsDown) Read(Letterbox letterbox)
    {
        if (current is not { } step || Problem is not null)
        {
            return (windowPoint, false);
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

            return (windowPoint, false);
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

                return (windowPoint, false);
            }

            frameInStep = 0;
        }

        if (frameInStep == SettleFrames)
        {
            windowPoint = letterbox.DesignToWindow(ScreenPoint.CentreOf(target));
        }

        if (frameInStep == SettleFrames + 1 && !Reaches(letterbox, target))
        {
            Problem = $"the press to {step.Description} did not reach '{target.Name}'";
        }

        var pressing = frameInStep > SettleFrames && frameInStep <= SettleFrames + HoldFrames;
        if (frameInStep == SettleFrames + HoldFrames + 1)
        {
            StepsDone.Add(step.Description);
            Next();
        }

        return (windowPoint, pressing);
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
