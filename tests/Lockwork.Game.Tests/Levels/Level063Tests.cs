/*
 * Checks a room in which five hidden wedges are collected into the emblem on the door. The first
 * test uncovers them with a stone, a spoon and one knife used three times, and collects them
 * through Take, which waits for a wedge to arrive before the next step. The other two pin down how
 * the knife is used up and that the wedges start with their colliders off.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level063;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level063Tests
{
    [Fact]
    [Playthrough(Location063.Id)]
    public void The_five_wedges_found_around_the_room_make_the_emblem_whole_and_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location063.Id);
        Assert.Equal(5, room.OpenStars);
        room.Shot("start");

        // The drag is 0.2 shorter than StoneSlide and must still uncover Piece1, because Take
        // fails on a disabled collider.
        room.DragBy("Stone", Location063.StoneSlide - 0.2f, 0f);
        room.Wait(0.7);
        Take(room, "Piece1");
        Assert.True(room.Get<SpriteRenderer>("Place1").Enabled);
        Assert.Equal(1f, room.AlphaOf("Place1"));

        room.Drag("Spoon", onto: "Lid");
        Assert.Contains("Steam", room.Sounds);
        room.Wait(1);
        Assert.Equal(1f, room.AlphaOf("Steam"));
        Take(room, "Piece2");
        Assert.False(room.Find("SpoonWithPart").ActiveSelf);

        room.Drag("Knife", onto: "Cushion");
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("SeatTorn"));
        room.Shot("midway");
        Take(room, "Piece3");

        room.Drag("Knife", onto: "Patch");
        room.Wait(0.6);
        Assert.Equal(0f, room.AlphaOf("Patch"));
        Take(room, "Piece4");

        room.Drag("Knife", onto: "Cord");
        Assert.Contains("AxeHit", room.Sounds);
        room.Wait(0.6);
        Assert.Equal(0f, room.AlphaOf("Dreamcatcher"));
        Take(room, "Piece5");

        // The filter keeps order and repeats, so three cuts must give exactly two CottonRip,
        // followed by a single Spell.
        Assert.Equal(["CottonRip", "CottonRip", "Spell"], room.Sounds.Where(s => s is "CottonRip" or "Spell"));
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_knife_goes_back_to_the_shelf_after_each_cut_and_is_gone_after_the_third()
    {
        using var room = new RoomPlay().Enter(Location063.Id);
        var knife = room.Find("Knife");
        var shelf = knife.Position;

        room.Drag("Knife", onto: "Cushion");
        room.Wait(0.7);
        Assert.Equal(shelf, knife.Position);

        // A second cut on the cushion must not count: usedCount stays at 1, which leaves two uses
        // for the patch and the cord.
        room.Drag("Knife", onto: "Cushion");
        room.Wait(0.7);
        Assert.Equal(1, room.Get<Level063Knife>("Knife").usedCount);

        room.Drag("Knife", onto: "Patch");
        room.Wait(0.7);
        // Two counted cuts leave the knife in existence; the third destroys it within 0.1 seconds.
        Assert.False(knife.IsDestroyed);
        room.Drag("Knife", onto: "Cord");
        room.Wait(0.1);
        Assert.True(knife.IsDestroyed);
    }

    [Fact]
    public void Hidden_wedges_cannot_be_taken_before_they_are_uncovered()
    {
        using var room = new RoomPlay().Enter(Location063.Id);

        foreach (var piece in new[] { "Piece1", "Piece2", "Piece3", "Piece4", "Piece5" })
        {
            Assert.False(room.Get<Collider2D>(piece).Enabled);
        }

        // Without the spoon, a tap on the lid shows no wedge, makes no sound and closes no star.
        room.Tap("Lid");
        room.Wait(0.5);
        Assert.Equal(0f, room.AlphaOf("Piece2"));
        Assert.DoesNotContain("Tap", room.Sounds);
        Assert.Equal(5, room.OpenStars);
    }

    /// <summary>Taps an uncovered wedge and waits until it has settled on the door.</summary>
    private static void Take(RoomPlay room, string piece)
    {
        // Checked before the tap, so that a covered wedge fails with its own message and not as a
        // timeout below.
        Assert.True(room.Get<Collider2D>(piece).Enabled, $"{piece} is not uncovered");
        room.Tap(piece);
        // A wedge counts as settled once its object is inactive.
        Assert.True(room.Host.StepUntil(() => !room.Find(piece).ActiveSelf, 2), $"{piece} never reached the door");
    }
}
