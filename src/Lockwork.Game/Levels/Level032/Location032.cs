using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level032;

/// <summary>
/// A sandstone courtyard whose door is a gate on a chain under an arched grille. The winch socket beside it has lost its
/// crank, which lies behind the bush on the floor: pushed aside, the bush shows it; tapped, it flies
/// into the socket; wound round the way the socket's arrow points, it hauls the gate up.
/// </summary>
public static class Location032
{
    public const int Id = 32;

    /// <summary>The gate's local height when shut: its rail sits this far below the doorway's centre.</summary>
    public const float GateStart = Level032Lever.ClosedHeight;

    private static readonly Vector3 SocketPosition = new(1.7f, 0.45f, 0f);
    private static readonly Vector3 BushFoot = new(-1.45f, RoomBuilder.FloorY - 0.1f, 0f);
    private static readonly Vector3 LooseCrankHub = new(-1.8f, RoomBuilder.FloorY + 0.22f, 0f);
    private const float LooseCrankTilt = 80f;
    private const float BushTravel = 1.6f;

    /// <summary>Where the doorway's straight sides turn into its arch: the gate slides up out of sight here.</summary>
    private const float ArchSpring = 2.08f;

    private const float GrilleHeight = 1.12f;

    [Fragment("Locations/Location032")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        HangGate(room);

        room.Sprite("Chain", "Level032/chain", SocketPosition + new Vector3(0f, 1.45f, 0f), RoomLayer.Furniture);
        room.Sprite("Socket", "Level032/socket", SocketPosition, RoomLayer.Furniture + 1);
        var crank = room.Hidden("CrankInWall", "Level032/crank", SocketPosition, RoomLayer.Prop + 1);
        crank.Add(new CircleCollider2D(0.7f)).Enabled = false;
        crank.Add(new Level032Lever
        {
            door = room.Door,
            controller = room.Controller,
            starWell = room.Star("StarWell", SocketPosition),
        });

        var looseCrank = room.Sprite("LooseCrank", "Level032/crank", LooseCrankHub, RoomLayer.Prop);
        looseCrank.LocalRotation = new Vector3(0f, 0f, LooseCrankTilt);
        looseCrank.Add(new CircleCollider2D(0.45f) { Offset = new Vector2(0f, -0.25f) });
        looseCrank.Add(new Level032Cellar
        {
            cellarInWall = crank.GetComponent<SpriteRenderer>()!,
            starCellar = room.Star("StarCrank", LooseCrankHub + new Vector3(0.25f, 0f, 0f)),
        });

        var bush = room.Prop("Bush", "Level032/bush", BushFoot, shadowWidth: 2f, drop: 0f, RoomLayer.Prop + 5);
        bush.Add(new BoxCollider2D(1.8f, 1.3f) { Offset = new Vector2(0f, 0.6f) });
        bush.Add(new Level032Bush { distance = BushTravel, limit = 0.3f });
        return room.Root;
    }

    /// <summary>
    /// Puts the door on a rail inside the doorway, at its shut height on the rail; the doorway clips
    /// it, so a raised gate slides up into the wall.
    /// </summary>
    private static void HangGate(Room room)
    {
        var bottom = RoomBuilder.DoorCentre.Y - (RoomBuilder.DoorSize.Y / 2f);
        var doorway = room.Root.AddChild("Doorway", new RectMask(RoomBuilder.DoorSize.X, ArchSpring - bottom));
        doorway.LocalPosition = new Vector3(0f, (ArchSpring + bottom) / 2f, 0f);
        var rail = doorway.AddChild(new Node("GateRail"));
        rail.LocalPosition = new Vector3(0f, RoomBuilder.DoorCentre.Y - GateStart - doorway.LocalPosition.Y, 0f);
        room.Door.SetParent(rail, keepWorld: true);

        // Drawn just after the gate (a smaller z draws later), the grille fills the arch the gate rises out of.
        room.Sprite("Grille", "Level032/grille", new Vector3(0f, ArchSpring + (GrilleHeight / 2f), -0.01f), RoomLayer.Door);
    }
}
