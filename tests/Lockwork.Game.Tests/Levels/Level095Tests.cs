/*
 * Plays a four-by-four board of merging tiles through a simulated room, from the first swipe to
 * the opened door. Every test enters room 95 with its own RoomPlay, swipes the "Board" node and
 * reads the result back from the sixteen cells. The playthrough wins with a simple order of
 * directions, while the other tests first lay out a known position with Arrange. Tiles and Layout
 * are the two views of the board that the assertions and the swipe loop depend on.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Level095;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level095Tests
{
    private static readonly Vector2 Left = -Vector2.UnitX;
    private static readonly Vector2 Right = Vector2.UnitX;
    private static readonly Vector2 Up = Vector2.UnitY;
    private static readonly Vector2 Down = -Vector2.UnitY;

    [Fact]
    [Playthrough(95)]
    public void The_player_merges_tiles_up_to_the_seventh_stage_and_its_key_opens_the_door()
    {
        using var room = new RoomPlay().Enter(95);
        var field = room.Get<Level095CellsController>("Board");
        Assert.Equal(2, Tiles(field).Count());
        Assert.Equal(2, room.OpenStars);
        room.Shot("start");

        // Keep the big tiles in the lower left corner: down and left while they change the board.
        var swipes = 0;
        // The limit is tested only between passes of up to four swipes, so a run that never wins
        // ends at 2003 swipes at the latest and fails at the assertion below.
        while (!field.IsComplete && swipes < 2000)
        {
            // Each pass stops at the first direction that changes the board, so Up is swiped only
            // when Down, Left and Right all did nothing.
            foreach (var direction in new[] { Down, Left, Right, Up })
            {
                var before = Layout(field);
                room.Host.Swipe(room.Find("Board"), direction);
                swipes++;
                // Completion must end the pass too: a further swipe on the finished board would
                // raise the count that is compared with the Tap sounds.
                if (Layout(field) != before || field.IsComplete)
                {
                    break;
                }
            }

            if (swipes == 40)
            {
                room.Shot("midway");
            }
        }

        Assert.True(field.IsComplete, $"no seventh stage after {swipes} swipes");
        // Swipes that left the board unchanged are counted as well, so each of them must also
        // sound exactly one Tap.
        Assert.Equal(swipes, room.Sounds.Count(sound => sound == "Tap"));
        var final = Assert.Single(Tiles(field), tile => tile.itemType == Level095ItemType.SEVENTH_STAGE);
        var key = room.Find("Key");
        Assert.Same(final.Node, key.Parent);
        Assert.Equal("Magic", room.Sounds[^1]);
        // Winning turns off both the controller and the board's collider, while the key, now a
        // child of the winning tile, fades in and can be dragged.
        Assert.False(field.Enabled);
        Assert.False(room.Find("Board").GetComponent<Collider2D>()!.Enabled);
        room.Wait(0.35);
        Assert.Equal(1f, key.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(2, room.OpenStars);
        room.Shot("field_solved");

        room.Host.Drag(key, room.Find("Lock").Position);
        Assert.Equal("Unlock", room.Sounds[^1]);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Tiles_merge_again_in_the_same_swipe_and_only_a_swipe_that_moves_a_tile_brings_a_new_one()
    {
        using var room = new RoomPlay().Enter(95);
        var field = room.Get<Level095CellsController>("Board");
        // Row 0 holds stages 1, 1, 2. Swiping left joins the pair into a 2, which joins the
        // waiting 2 into a 3 at column 0; with the newly dealt tile that makes two.
        Arrange(room, field, (0, 0, Level095ItemType.FIRST_STAGE), (0, 1, Level095ItemType.FIRST_STAGE), (0, 2, Level095ItemType.SECOND_STAGE));

        room.Host.Swipe(room.Find("Board"), Left);
        Assert.Equal(Level095ItemType.THIRD_STAGE, field.GetCell(0, 0).GetChild()!.itemType);
        Assert.Null(field.GetCell(0, 1).GetChild());
        Assert.Equal(2, Tiles(field).Count());

        // The two tiles are neighbours, so they merge without any tile sliding into an empty cell.
        // That does not count as a move, and the merged tile stays alone.
        Arrange(room, field, (0, 0, Level095ItemType.THIRD_STAGE), (0, 1, Level095ItemType.THIRD_STAGE));
        room.Host.Swipe(room.Find("Board"), Left);
        Assert.Equal(Level095ItemType.FOURTH_STAGE, field.GetCell(0, 0).GetChild()!.itemType);
        Assert.Single(Tiles(field));

        // The tile already sits in the corner where row 0 is the top and column 0 the left edge,
        // so neither swipe can move it.
        room.Host.Swipe(room.Find("Board"), Left);
        room.Host.Swipe(room.Find("Board"), Up);
        Assert.Single(Tiles(field));
    }

    [Fact]
    public void A_full_board_with_no_move_left_pulses_the_pause_button_for_a_restart()
    {
        using var room = new RoomPlay().Enter(95);
        var field = room.Get<Level095CellsController>("Board");
        var pulse = UIManager.Instance!.uiTopMenu!.FindDeep(EscapeKey.PauseButtonName)!.GetComponent<Animator>()!;
        // Index n becomes row n / 4 and column n % 4, and an even sum picks the first stage: 5
        // gives (1, 1) and FIRST_STAGE, 6 gives (1, 2) and SECOND_STAGE. No neighbours match and
        // no cell is empty.
        var checkerboard = Enumerable.Range(0, 16)
            .Select(n => (n / 4, n % 4, ((n / 4) + (n % 4)) % 2 == 0 ? Level095ItemType.FIRST_STAGE : Level095ItemType.SECOND_STAGE))
            .ToArray();
        Assert.True(field.HasMoveLeft());
        Assert.NotEqual(Inaction.ShowTrigger, pulse.CurrentState);

        Arrange(room, field, checkerboard);
        room.Host.Swipe(room.Find("Board"), Left);
        room.Wait(0.2);
        Assert.False(field.HasMoveLeft());
        Assert.Equal(Inaction.ShowTrigger, pulse.CurrentState);
        room.Wait(1.5);
        Assert.Equal(Inaction.ShowTrigger, pulse.CurrentState);
    }

    /// <summary>Clears the board and puts tiles of the given stages in the given cells (row, column).</summary>
    private static void Arrange(RoomPlay room, Level095CellsController field, params (int Row, int Column, Level095ItemType Type)[] tiles)
    {
        // The list is taken before resetting because Tiles is lazy and would otherwise read the
        // cells while they are being emptied.
        foreach (var tile in Tiles(field).ToList())
        {
            tile.ResetType();
        }

        var pool = room.Find("Pool");
        foreach (var (row, column, type) in tiles)
        {
            // PlaceIn has to take the tile out of the pool, or the next round would find the same
            // one again. First throws when the pool runs out of tiles.
            var tile = pool.Children.Select(child => child.GetComponent<Level095Item>()).First(item => item is not null)!;
            tile.SetType(type);
            tile.PlaceIn(field.GetCell(row, column).Node);
        }

        room.Host.Step();
    }

    /// <summary>
    /// GetChild gives null for an empty cell, and OfType drops those. Each enumeration reads the
    /// board afresh.
    /// </summary>
    private static IEnumerable<Level095Item> Tiles(Level095CellsController field) =>
        Enumerable.Range(0, 16).Select(n => field.GetCell(n / 4, n % 4).GetChild()).OfType<Level095Item>();

    /// <summary>
    /// Builds sixteen characters, row by row, so two layouts can be compared as strings: a dot for
    /// an empty cell, otherwise '1' plus the type's numeric value, so value 2 reads as '3'.
    /// </summary>
    private static string Layout(Level095CellsController field) =>
        string.Concat(Enumerable.Range(0, 16).Select(n => field.GetCell(n / 4, n % 4).GetChild() is { } tile ? (char)('1' + (int)tile.itemType) : '.'));
}
