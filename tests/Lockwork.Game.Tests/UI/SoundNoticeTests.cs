using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.UI;

public sealed class SoundNoticeTests
{
    [Theory]
    [InlineData(13, "Picture")]
    [InlineData(19, "Sheet")]
    [InlineData(37, "Card")]
    [InlineData(39, "Note")]
    [InlineData(44, "Sheet")]
    public void The_sound_notice_covers_no_clue_of_a_room_solved_by_ear(int level, string clue)
    {
        using var play = new RoomPlay().Enter(level);
        Assert.Equal("LabelSoundAlert", play.Game.AlertShown);

        var list = play.Host.BuildDrawList();
        var notice = Extent(list, play.Game.World.Root.FindDeep("Alert")!);
        var card = Extent(list, play.Find(clue));

        Assert.False(notice.Intersects(card), $"the notice {notice} covers the clue {card}");
    }

    /// <summary>The output rectangle covered by everything a node's subtree draws.</summary>
    private static Box Extent(DrawList list, Node node)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var command in list.Commands)
        {
            if (command.Image is not { } image || command.Owner is not { } owner || !IsUnder(owner, node))
            {
                continue;
            }

            foreach (var corner in new[] { Vector2.Zero, new(image.Width, 0), new(0, image.Height), new(image.Width, image.Height) })
            {
                var point = Vector2.Transform(corner, command.Transform);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        Assert.True(min.X < max.X, $"'{node.Name}' draws nothing");
        return new Box(min, max);
    }

    private static bool IsUnder(Node? node, Node ancestor)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Intersects(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    }
}
