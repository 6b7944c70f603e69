/*
 * Plays the Location116 room through RoomPlay, once in the right order to the end and once out of
 * order. Both tests enter a room of their own, send taps and drags by node name, wait for the
 * fades, then read alpha, collider state and the list of sounds. The steps form a chain: catching
 * a wisp brings up the next one, and the crow, stone and fog have to be cleared along the way. The
 * waits matter, because a wisp has to appear and come free before a tap can catch it.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level116;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level116Tests
{
    [Fact]
    [Playthrough(Location116.Id)]
    public void Catching_the_five_wisps_past_crow_stone_and_fog_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location116.Id);
        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("FirstWisp");
        Assert.Equal(["Spell"], room.Sounds);
        room.Wait(1.1);
        Assert.Equal(1f, room.AlphaOf("CrowWisp"));
        Assert.False(room.Get<Collider2D>("CrowWisp").Enabled);

        room.Tap("Crow");
        Assert.Contains("Crow", room.Sounds);
        // The two short waits bracket the release: the collider is still off about 0.15 s after
        // the tap and on about 0.1 s later, well before the crow has faded out.
        room.Wait(0.15);
        Assert.False(room.Get<Collider2D>("CrowWisp").Enabled);
        room.Wait(0.1);
        Assert.True(room.Get<Collider2D>("CrowWisp").Enabled, "the wisp is free as the crow takes off");
        room.Wait(1.05);
        Assert.Equal(0f, room.AlphaOf("Crow"));

        room.Tap("CrowWisp");
        room.Wait(1.1);
        Assert.Equal(1f, room.AlphaOf("StoneWisp"));
        room.DragBy("Stone", Location116.StonePush + 0.2f, 0f);
        room.Wait(0.6);
        Assert.True(room.Get<Collider2D>("StoneWisp").Enabled);
        room.Shot("midway");

        room.Tap("StoneWisp");
        room.Wait(1.1);
        room.DragBy("Fog", Location116.FogSweep + 0.2f, 0f);
        room.Wait(0.6);
        Assert.False(room.Get<ParticleEmitter>("FogDrift").IsEmitting);

        room.Tap("FogWisp");
        room.Wait(1.1);
        Assert.Equal(1f, room.AlphaOf("LastWisp"));
        room.ExpectUnsolved();

        room.Tap("LastWisp");
        Assert.Equal(5, room.Sounds.Count(s => s == "Spell"));
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Wisps_and_obstacles_answer_only_in_the_chain_order()
    {
        using var room = new RoomPlay().Enter(Location116.Id);

        room.Tap("Crow");
        room.Wait(0.5);
        Assert.DoesNotContain("Crow", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("Crow"));

        // Taken before the drag, so the exact comparison below proves the stone ended where it
        // began.
        var stone = room.Find("Stone").Position;
        room.DragBy("Stone", Location116.StonePush + 0.2f, 0f);
        room.Wait(0.6);
        Assert.Equal(stone, room.Find("Stone").Position);

        room.Tap("FirstWisp");
        room.Wait(1.1);
        room.Tap("Crow");
        room.Wait(1.3);
        room.Tap("CrowWisp");
        room.Wait(1.1);

        // The stone's wisp glows round the stone but cannot be caught before the stone is moved.
        Assert.Equal(1f, room.AlphaOf("StoneWisp"));
        room.Tap("StoneWisp");
        room.Wait(1.1);
        // FirstWisp and CrowWisp account for both sounds, so a count of 2 shows the tap on
        // StoneWisp added none.
        Assert.Equal(2, room.Sounds.Count(s => s == "Spell"));
        Assert.Equal(0f, room.AlphaOf("FogWisp"));
        room.ExpectUnsolved();
    }
}
