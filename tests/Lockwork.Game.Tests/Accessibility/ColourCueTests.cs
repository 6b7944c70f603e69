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
    private static readonly string[] Symbols092 = ["sun", "moon", "star", "drop", "leaf", "flame"];

    public static TheoryData<int, string[][]> Rooms => new()
    {
        { 17, [["RedLever", "RedGem"], ["GreenLever", "GreenGem"], ["BlueLever", "BlueGem"]] },
        { 19, [["RedBird", "Note3"], ["BlueBird", "Note2", "Note5"], ["YellowBird", "Note1"], ["GreenBird", "Note4"]] },
        {
            51,
            [
                ["FlowerLeft"], ["FlowerRight", "MiddleLeft"], ["MiddleRight", "SketchMiddleRight", "SketchBottomRight"],
                ["BottomLeft", "SketchMiddleLeft"], ["BottomRight", "SketchBottomLeft"], ["SketchFlowerLeft"], ["SketchFlowerRight"],
            ]
        },
        { 53, [["PotYellow", "PaintedStone1"], ["PaintedStone2"], ["PotRed", "PaintedStone3"], ["PotBlue", "PaintedStone4"]] },
        { 77, [.. new[] { "GREEN", "RED", "BLUE", "PURPLE", "ORANGE", "YELLOW" }.Select(type => new[] { $"Fairy{type}1", $"Fairy{type}2" })] },
        { 92, [.. Enumerable.Range(0, 3).Select(row => Symbols092.SelectMany(symbol => new[] { $"Tile{symbol}{row}", $"RowMark{row}{Array.IndexOf(Symbols092, symbol)}" }).ToArray())] },
        { 101, [["Cell_red", "Piece_red"], ["Cell_green", "Piece_green"], ["Cell_blue", "Piece_blue"]] },
        { 109, [["WispBlue", "WispBlueBowl"], ["WispGreen", "WispGreenBowl"], ["WispViolet", "WispVioletBowl"]] },
        {
            125,
            [
                ["Toy0_1", "Toy1_0", "Toy1_1", "Toy2_3", "Tag0/Wanted0", "Tag1/Wanted0", "Tag2/Wanted0"],
                ["Toy0_0", "Toy2_1", "Toy2_2", "Tag1/Wanted1", "Tag1/Wanted2", "Tag2/Wanted1"],
                ["Toy1_2", "Toy2_0", "Tag0/Wanted1", "Tag2/Wanted2", "Tag2/Wanted3"],
            ]
        },
        { 127, [["Fish1", "Fish3", "RingMark0", "RingMark5"], ["Fish4", "RingMark1"], ["Fish5", "RingMark2"], ["Fish2", "RingMark3"], ["Fish0", "RingMark4"]] },
        { 118, [["Socket1", "Snowflake1"], ["Socket2", "Snowflake2"], ["Socket3", "Snowflake3"], ["Socket4"]] },
        { 143, [["Socket_red"], ["Socket_green"], ["Socket_blue"]] },
    };

    /// <summary>What a room needs done before its colours are all in view: 118's flakes lie under snow until a shake.</summary>
    private static readonly Dictionary<int, Action<RoomPlay>> Reveal = new()
    {
        [118] = play =>
        {
            play.Host.Shake();
            play.Wait(1);
        },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_colour_the_room_needs_shows_its_own_emblem_on_screen(int id, string[][] colours)
    {
        using var play = new RoomPlay().Enter(id);
        Reveal.GetValueOrDefault(id)?.Invoke(play);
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

    /// <summary>A piece that changes colour takes the new colour's emblem along.</summary>
    [Theory]
    [InlineData(51, "FlowerLeft", "FlowerLeft", MarkSymbol.Sun)]
    [InlineData(53, "PotRed", "Stone1", MarkSymbol.Heart)]
    [InlineData(125, "Toy0_0", "Toy0_0", MarkSymbol.Sun)]
    public void A_piece_that_changes_colour_shows_the_new_colours_emblem(int id, string tapped, string piece, MarkSymbol expected)
    {
        using var play = new RoomPlay().Enter(id);
        play.Tap(tapped);
        play.Wait(0.5);
        Assert.Equal(expected, play.Find(piece).GetComponentInChildren<ColourMark>()!.symbol);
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
