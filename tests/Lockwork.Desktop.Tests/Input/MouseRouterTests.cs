using System.Numerics;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Window;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;

namespace Lockwork.Desktop.Tests.Input;

public sealed class MouseRouterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_instant_click_is_pressed_and_released_in_one_frame_a_press_on_a_bar_or_the_strip_is_swallowed_and_a_drag_onto_a_bar_keeps_the_pointer()
    {
        // A window twice as wide as the frame and strip need: bars of 240 pixels left and right.
        var letterbox = Letterbox.Fit(960, 864);
        var pointer = host.World.System<PointerSystem>();
        var router = new MouseRouter(pointer);
        var presses = 0;
        var releases = 0;
        host.World.FrameEnded += () =>
        {
            presses += pointer.WasPressedThisFrame ? 1 : 0;
            releases += pointer.WasReleasedThisFrame ? 1 : 0;
        };

        router.Route(
        [
            new MouseEvent(PointerInputKind.Move, new Vector2(480f, 100f), 1.000),
            new MouseEvent(PointerInputKind.Press, new Vector2(480f, 100f), 1.001),
            new MouseEvent(PointerInputKind.Release, new Vector2(480f, 100f), 1.002),
        ], letterbox);
        host.Step();
        Assert.Equal((1, 1), (presses, releases));
        Assert.Equal(new Vector2(240f, 700f), pointer.ScreenPosition);

        foreach (var swallowed in new[] { new Vector2(100f, 100f), new Vector2(480f, 830f) })
        {
            // On the left bar, then on the advert strip below the frame.
            router.Route([new MouseEvent(PointerInputKind.Press, swallowed, 2.0)], letterbox);
            host.Step();
            router.Route([new MouseEvent(PointerInputKind.Move, new Vector2(480f, 100f), 2.1), new MouseEvent(PointerInputKind.Release, new Vector2(480f, 100f), 2.2)], letterbox);
            host.Step();
            Assert.Equal((1, 1), (presses, releases));
            Assert.False(pointer.IsDown);
        }

        router.Route([new MouseEvent(PointerInputKind.Press, new Vector2(480f, 100f), 3.0), new MouseEvent(PointerInputKind.Move, new Vector2(100f, 100f), 3.1)], letterbox);
        host.Step();
        Assert.True(pointer.IsDown);
        Assert.Equal(new Vector2(-140f, 700f), pointer.ScreenPosition);
    }

    [Fact]
    public void A_recording_holds_the_mouse_as_the_game_took_it_an_instant_click_in_one_frame_and_a_swallowed_press_as_a_move()
    {
        var letterbox = Letterbox.Fit(960, 864);
        var router = new MouseRouter(host.World.System<PointerSystem>());
        var recorder = new InputRecorder(host.World, level: 1, seed: 1);

        router.Route([new MouseEvent(PointerInputKind.Move, new Vector2(480f, 100f), 1.0), new MouseEvent(PointerInputKind.Press, new Vector2(480f, 100f), 1.001), new MouseEvent(PointerInputKind.Release, new Vector2(480f, 100f), 1.002)], letterbox);
        host.Step();
        router.Route([new MouseEvent(PointerInputKind.Press, new Vector2(100f, 100f), 2.0)], letterbox);
        host.Step();
        router.Route([new MouseEvent(PointerInputKind.Move, new Vector2(480f, 100f), 2.1), new MouseEvent(PointerInputKind.Release, new Vector2(480f, 100f), 2.2)], letterbox);
        host.Step();

        var onFrame = new Vector2(240f, 700f);
        Assert.Equal(
            [new PointerRecord(0, onFrame, true), new PointerRecord(0, onFrame, false), new PointerRecord(1, new Vector2(-140f, 700f), null), new PointerRecord(2, onFrame, null)],
            recorder.Stop().Events);
    }
}
