using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.Toolkit;
using SkiaSharp;

namespace Lockwork.Game.Tests.Accessibility;

/// <summary>
/// Rooms whose solution needs colours told apart: every colour the player must match also carries
/// its own emblem, on the piece and on its clue, and each emblem is really seen in the frame.
/// </summary>
public sealed class ColourCueTests
{
    /// <summary>A drawn emblem changes at least this many pixels of the frame.</summary>
    private const int SeenPixels = 12;

    /// <summary>
    /// Each room with its colours at the start: the pieces and clues showing one colour, one group per
    /// colour. Pieces of one group share an emblem; any two groups differ.
    /// </summary>
    public static TheoryData<int, string[][]> Rooms => new()
    {
        { 17, [["RedLever", "RedGem"], ["GreenLever", "GreenGem"], ["BlueLever", "BlueGem"]] },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_colour_the_room_needs_shows_its_own_emblem_on_screen(int id, string[][] colours)
    {
        using var play = new RoomPlay().Enter(id);
        play.Shot("emblems");
        var marks = colours.Select(group => group.Select(name => (name, mark: MarkOf(play, name))).ToArray()).ToArray();

        foreach (var group in marks)
        {
            Assert.All(group, piece => Assert.Equal(group[0].mark.symbol, piece.mark.symbol));
        }

        var symbols = marks.Select(group => group[0].mark.symbol).ToArray();
        Assert.Equal(symbols.Length, symbols.Distinct().Count());

        using var shown = Render(play);
        var hidden = marks.SelectMany(group => group).Select(piece => piece.mark.Node).ToArray();
        Array.ForEach(hidden, node => node.SetActive(false));
        using var bare = Render(play);
        Array.ForEach(hidden, node => node.SetActive(true));

        foreach (var (name, mark) in marks.SelectMany(group => group))
        {
            var changed = ChangedPixels(shown, bare, ScreenBox(mark.Node));
            Assert.True(changed >= SeenPixels, $"room {id}: the emblem of '{name}' changes {changed} pixels of the frame");
        }
    }

    private static ColourMark MarkOf(RoomPlay play, string name)
    {
        var piece = play.Find(name);
        var mark = piece.GetComponentInChildren<ColourMark>() ?? throw new InvalidOperationException($"'{name}' carries no emblem.");
        Assert.NotNull(mark.symbol);
        return mark;
    }

    private static SKBitmap Render(RoomPlay play)
    {
        using var compositor = new SkiaCompositor();
        compositor.Compose(play.Host.BuildDrawList());
        return compositor.ToBitmap();
    }

    /// <summary>The emblem's square on the 480 × 800 frame, in bitmap pixels (y down).</summary>
    private static SKRectI ScreenBox(Node mark)
    {
        var camera = Camera.Main!;
        var centre = camera.WorldToScreen(mark.Position);
        var half = 20f * MathF.Abs(mark.LossyScale.X);
        return SKRectI.Round(new SKRect(centre.X - half, Camera.DesignHeight - centre.Y - half, centre.X + half, Camera.DesignHeight - centre.Y + half));
    }

    private static int ChangedPixels(SKBitmap a, SKBitmap b, SKRectI box)
    {
        var changed = 0;
        for (var y = Math.Max(0, box.Top); y < Math.Min(a.Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.Left); x < Math.Min(a.Width, box.Right); x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                {
                    changed++;
                }
            }
        }

        return changed;
    }
}
