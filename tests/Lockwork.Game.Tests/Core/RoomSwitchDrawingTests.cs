using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Tests.Core;

/// <summary>What a room draws is made while the curtain falls, so its first frame on screen makes nothing new.</summary>
public sealed class RoomSwitchDrawingTests
{
    [Theory]
    [InlineData(1)] // the first room, from the main page
    [InlineData(19)] // a stage's first room: a wall not drawn before
    [InlineData(61)] // tinted pieces and text
    public void A_room_comes_out_from_behind_the_curtain_drawing_only_what_was_rasterised_while_it_fell(int level)
    {
        using var game = new GameHost(standInRooms: false);
        game.Host.BuildDrawList();
        game.Game.Preload(level);
        game.Game.LoadLevel(level);

        // Built every frame a sixtieth of a second apart, as the window does, so that sprites read in
        // the background have their time; the last frame stepped is the one the room is shown in.
        long firstNew;
        DrawList frame;
        do
        {
            firstNew = NextImageId();
            game.Host.Step();
            frame = game.Host.BuildDrawList();
            Thread.Sleep(TimeSpan.FromSeconds(World.DeltaTime));
        }
        while (game.Room is null);

        var room = game.Room.Node;
        var drawn = frame.Commands.Where(c => c.Image is not null && c.Owner is { } owner && IsIn(owner, room)).ToArray();
        Assert.NotEmpty(drawn);
        var madeNow = drawn.Where(c => c.Image!.Id >= firstNew).Select(c => c.Owner!.Name).ToArray();
        Assert.True(madeNow.Length == 0, $"rasterised in the room's first frame: {string.Join(", ", madeNow)}");
    }

    /// <summary>Image ids only grow: the next one is the first made from now on.</summary>
    private static long NextImageId()
    {
        using var probe = new RasterImage(1, 1);
        return probe.Id + 1;
    }

    private static bool IsIn(Node node, Node root)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }
}
