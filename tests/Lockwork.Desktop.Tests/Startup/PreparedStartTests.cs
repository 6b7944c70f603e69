using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Startup;
using Lockwork.Desktop.Window;
using Lockwork.Engine.Rendering;

namespace Lockwork.Desktop.Tests.Startup;

/// <summary>The start made on workers while the window opens must show the first frame a start made in turn shows.</summary>
public sealed class PreparedStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lockwork-prepared-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task The_first_frame_of_a_prepared_start_is_the_whole_start_up_scene()
    {
        var prepared = await PreparedStart.Begin(Options("prepared"), null, Letterbox.Fit(480, 864));
        using var preparedSession = prepared.Session;
        Assert.Equal(WindowIcon.Size * WindowIcon.Size * 4, prepared.Icon.Length);
        var shown = FirstFrame(preparedSession);

        using var inTurn = new DesktopSession(Options("in-turn"), null);
        inTurn.Start();
        inTurn.World.Step();
        var expected = FirstFrame(inTurn);

        Assert.Equal(expected.Length, shown.Length);
        var differing = expected.Where((value, i) => Math.Abs(value - shown[i]) > 2).Count();
        Assert.True(differing == 0, $"{differing} channel values of the prepared start's first frame differ from a start made in turn.");
    }

    private DesktopOptions Options(string name) => new() { DataDir = Path.Combine(folder, name) };

    // The window's first frame: one more step on the main thread, then the draw list.
    private static byte[] FirstFrame(DesktopSession session)
    {
        session.World.MakeCurrent();
        session.World.Step();
        using var compositor = new SkiaCompositor();
        compositor.Compose(new DrawListBuilder().Build(session.World, 480, 800));
        using var bitmap = compositor.ToBitmap();
        return bitmap.GetPixelSpan().ToArray();
    }
}
