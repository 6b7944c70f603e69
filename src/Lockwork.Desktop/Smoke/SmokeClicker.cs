using System.Numerics;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Startup;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;

namespace Lockwork.Desktop.Smoke;

/// <summary>
/// A scripted mouse for the smoke test: after the scene settles it presses and releases the left
/// button over the node tagged <see cref="SmokeTarget.Tag"/>, in window pixels, so the click takes
/// the same letterbox and pointer path as a player's. It notes whether the target got the click.
/// </summary>
internal sealed class SmokeClicker : IMouseSource
{
    public const int SettleFrames = 30;
    private const int HoldFrames = 3;

    private readonly World world;
    private int frame;
    private Vector2 windowPoint;
    private Node? target;

    public SmokeClicker(World world) => this.world = world;

    /// <summary>True once the click has been made and the scene has had time to answer it.</summary>
    public bool IsDone => frame > (2 * SettleFrames) + HoldFrames;

    /// <summary>Whether the press landed on the target (or on a node inside it).</summary>
    public bool HitTarget { get; private set; }

    /// <summary>Whether the target's button reported the click (targets without a button count the hit alone).</summary>
    public bool Clicked { get; private set; }

    public string? Problem { get; private set; }

    public (Vector2 WindowPosition, bool IsDown) Read(Letterbox letterbox)
    {
        frame++;
        if (frame == SettleFrames)
        {
            Aim(letterbox);
        }

        var pressing = target is not null && frame > SettleFrames && frame <= SettleFrames + HoldFrames;
        if (pressing && frame == SettleFrames + 1)
        {
            var design = letterbox.WindowToDesign(windowPoint);
            var hit = world.System<PointerSystem>().HitTest(design);
            HitTarget = hit is not null && hit.SelfAndDescendants().Concat(Ancestors(hit)).Contains(target!);
        }

        return (windowPoint, pressing);
    }

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            yield return n;
        }
    }

    private void Aim(Letterbox letterbox)
    {
        target = world.FindWithTag(SmokeTarget.Tag);
        if (target is null)
        {
            Problem = $"the start-up scene has no active node tagged '{SmokeTarget.Tag}'";
            return;
        }

        if (target.GetComponent<Button>() is { } button)
        {
            button.OnClick += () => Clicked = true;
        }
        else
        {
            Clicked = true;
        }

        windowPoint = letterbox.DesignToWindow(ScreenPoint.CentreOf(target));
    }
}
