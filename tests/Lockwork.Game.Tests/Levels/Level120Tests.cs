/*
 * Plays the Location120 room, which has two tasks: smashing the spikes with the hammer and melting
 * the icicles with a lit jar. The jar has to be filled with kerosene and then lit before it can be
 * carried, and the icicles melt in index order. Hold does the melting by dragging the jar under a
 * tip and keeping it there. The other tests cover two timing cases: letting go just as the last
 * icicle melts, and striking a spike that is already crumbling.
 */
using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level120;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level120Tests
{
    /// <summary>Where the flame is held: just under an icicle's tip.</summary>
    private static readonly Vector3 UnderTip = new(0f, -0.3f, 0f);

    [Fact]
    [Playthrough(Location120.Id)]
    public void The_hammer_smashes_the_spikes_and_the_lit_jar_melts_the_icicles_in_notch_order()
    {
        using var room = new RoomPlay().Enter(Location120.Id);
        var jar = room.Get<Level120Jar>("Jar");
        room.Shot("start");

        // Leaves the last spike standing so that melting the icicles cannot open the door yet.
        // Each blow adds a quarter to the alpha of Shards: 0.25, 0.5, 0.75.
        for (var i = 0; i < Location120.SpikeCount - 1; i++)
        {
            room.Drag("Hammer", onto: Location120.SpikeName(i));
            room.Wait(0.6);
            Assert.Equal((i + 1) * 0.25f, room.AlphaOf("Shards"), 3);
        }

        Assert.Equal(3, room.Sounds.Count(s => s == "Glass"));
        Assert.Equal(Location120.JarPosition, jar.Node.Position);
        // With no kerosene in the jar the matches must do nothing, and the jar must not move when
        // dragged.
        room.Drag("Matches", onto: "Jar");
        room.DragBy("Jar", 0f, 1f);
        room.Wait(0.6);
        Assert.Equal(Location120.JarPosition, jar.Node.Position);
        Assert.DoesNotContain("Matches", room.Sounds);

        room.Drag("Kerosene", onto: "Jar");
        room.Wait(1);
        Assert.Contains("Water2", room.Sounds);
        Assert.Equal("Level120/jar_gas", jar.Node.GetComponent<SpriteRenderer>()!.Sprite);
        room.Drag("Matches", onto: "Jar");
        Assert.Contains("Matches", room.Sounds);
        Assert.Equal("Level120/jar_flame", jar.Node.GetComponent<SpriteRenderer>()!.Sprite);
        room.Wait(0.6);
        room.Shot("midway");

        // Icicle 1 is held first, out of turn, for as long as the later holds that do melt one. It
        // must stay fully opaque until icicle 0 has gone.
        Hold(room, Location120.IciclePositions[1], 1.2f);
        Assert.Equal(1f, room.AlphaOf(Location120.IcicleName(1)));
        for (var order = 0; order < Location120.IciclePositions.Length; order++)
        {
            Hold(room, Location120.IciclePositions[order], 1.2f);
            Assert.True(room.AlphaOf(Location120.IcicleName(order)) <= 0f);
        }

        Assert.True(jar.isHideIcicles);
        Assert.False(jar.Node.GetComponent<Collider2D>()!.Enabled);
        room.ExpectUnsolved();

        // The loop above broke spikes 0 to 2, so index 3 is the one left, and its fall completes
        // the room.
        room.Drag("Hammer", onto: Location120.SpikeName(3));
        RatingPrompt.Close(room);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_jar_let_go_as_the_last_icicle_melts_finishes_the_row_at_its_next_drag()
    {
        using var room = new RoomPlay().Enter(Location120.Id);
        var jar = room.Get<Level120Jar>("Jar");
        for (var i = 0; i < Location120.SpikeCount; i++)
        {
            room.Drag("Hammer", onto: Location120.SpikeName(i));
            room.Wait(0.6);
        }

        room.Drag("Kerosene", onto: "Jar");
        room.Wait(1);
        room.Drag("Matches", onto: "Jar");
        Hold(room, Location120.IciclePositions[0], 1.2f);
        Hold(room, Location120.IciclePositions[1], 1.2f);

        // The pointer is fed by hand, since a ready-made drag path could not release on the very
        // step at which the icicle's alpha reaches zero.
        var pointer = room.Host.World.System<PointerSystem>();
        var last = room.Get<SpriteRenderer>(Location120.IcicleName(2));
        room.Host.Press(jar.Node);
        var flame = Camera.Main!.WorldToScreen(Location120.IciclePositions[2] + UnderTip);
        pointer.Feed(flame, true);
        room.Host.Step();
        Assert.True(room.Host.StepUntil(() => last.Color.A <= 0f, 2));
        pointer.Feed(flame, false);
        room.Host.Step();

        // The third melt has been counted, but the row is not marked as finished. Waiting does not
        // change that; the next drag of the jar does, even a short one away from the icicles.
        Assert.Equal(3, jar.iciclesId);
        Assert.False(jar.isHideIcicles);
        room.Wait(1);
        room.ExpectUnsolved();

        room.DragBy("Jar", 0.3f, 0.3f);
        RatingPrompt.Close(room);
        room.ExpectSolved();
    }

    [Fact]
    public void A_spike_crumbling_under_the_hammer_takes_no_second_blow()
    {
        using var room = new RoomPlay().Enter(Location120.Id);
        var bottom = room.Get<Level120BottomIcicles>("BottomIcicles");

        // Read before the first blow, so the second path aims at the place where the spike stood.
        var spike = room.Find(Location120.SpikeName(0)).Position;
        room.Drag("Hammer", onto: Location120.SpikeName(0));
        // There is no wait after the first blow, so the spike is still crumbling. The path swings
        // 0.4 off on both axes and comes back, to enter the spike again.
        room.Host.DragPath(room.Find("Hammer"), [spike + new Vector3(0.4f, 0.4f, 0f), spike]);
        room.Wait(0.6);

        // The count drops by one from four, matching a single quarter of Shards and a single Glass
        // sound.
        Assert.Equal(3, bottom.iciclesCount);
        Assert.Equal(0.25f, room.AlphaOf("Shards"), 3);
        Assert.Equal(1, room.Sounds.Count(s => s == "Glass"));
    }

    /// <summary>Carries the jar's flame under an icicle, holds it there, lets go and waits for the jar to return.</summary>
    private static void Hold(RoomPlay room, Vector3 icicle, float seconds)
    {
        var jar = room.Find("Jar");
        var from = jar.Position;
        var to = icicle + UnderTip;
        // Ten even steps lead to the tip, then the same point is repeated at 60 per second of
        // holding: 1.2 s gives 72 points, 82 in all.
        var path = Enumerable.Range(1, 10).Select(i => Vector3.Lerp(from, to, i / 10f))
            .Concat(Enumerable.Repeat(to, (int)(seconds * 60f)))
            .ToList();
        room.Host.DragPath(jar, path);
        room.Wait(0.4);
    }
}
