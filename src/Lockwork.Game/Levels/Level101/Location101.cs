using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level101;

/// <summary>
/// A lamp on the left wall shines down onto a mirror and along a rail of three coloured sockets;
/// three crystals lie on the floor. Each crystal in the socket of its own colour passes the beam
/// on; through all three it reaches a mirror that sends it up to the receiver beside the door, the
/// lamps on the door glow and the door opens.
/// </summary>
public static class Location101
{
    public const int Id = 101;

    /// <summary>The sockets' colours in the order the beam passes them.</summary>
    /// <summary>Each colour's emblem, in the middle of its socket and of its crystal.</summary>
    private const float Emblem = 0.22f;

    public static readonly string[] CellColours = ["red", "green", "blue"];

    /// <summary>The crystals on the floor, left to right.</summary>
    public static readonly string[] FloorColours = ["blue", "red", "green"];

    private const float CellPitch = 1f;
    private const float FirstCellX = -1.25f;
    private const float EntryMirrorX = -1.75f;
    private const float EmitterHeight = 1f;
    private const float PiecesY = -1.45f;

    /// <summary>The exit mirror stands clear of the wall lantern, so the rising beam passes beside it.</summary>
    private const float ExitMirrorX = 2.1f;
    private const int BeamOrder = RoomLayer.Prop + 10;

    /// <summary>The rail of sockets, in room coordinates.</summary>
    private static readonly Vector3 BoardPosition = new(0f, -1.2f, 0f);

    private static readonly Vector3[] LampOffsets = [new(-0.6f, 1.05f, 0f), new(0f, 1.25f, 0f), new(0.6f, 1.05f, 0f)];

    [Fragment("Locations/Location101")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        var board = room.Root.AddChild("Board");
        board.LocalPosition = BoardPosition;

        room.Sprite("Rail", "Level101/rail", new Vector3((EntryMirrorX + ExitMirrorX) / 2f, 0f, 0f), RoomLayer.Furniture, board);
        room.Sprite("Emitter", "Level101/emitter", new Vector3(EntryMirrorX, EmitterHeight, 0f), RoomLayer.Prop, board);

        // The entry mirror turns the falling beam right, the exit mirror turns it up to the receiver.
        room.Sprite("EntryMirror", "Level101/mirror", new Vector3(EntryMirrorX, 0f, 0f), RoomLayer.Prop, board).LocalRotation = new Vector3(0f, 0f, 90f);
        room.Sprite("ExitMirror", "Level101/mirror", new Vector3(ExitMirrorX, 0f, 0f), RoomLayer.Prop, board);
        room.Sprite("Receiver", "Level101/receiver", new Vector3(ExitMirrorX, 3.2f, 0f), RoomLayer.Prop, board).LocalRotation = new Vector3(0f, 0f, 180f);

        var startRay = Beam(room, board, "StartLaserRay", new Vector3(EntryMirrorX, EmitterHeight - 0.06f, 0f), -90f, EmitterHeight - 0.06f);
        var firstRay = Beam(room, board, "FirstLaserRay", new Vector3(EntryMirrorX, 0f, 0f), 0f, FirstCellX - EntryMirrorX);
        var endRay = Beam(room, board, "EndLaserRay", new Vector3(ExitMirrorX, 0f, 0f), 90f, 0f);

        var cells = board.Add(new Level101Cells
        {
            controller = room.Controller,
            startLaserRay = startRay,
            firstLaserRay = firstRay,
            endLaserRay = endRay,
        });
        for (var i = 0; i < LampOffsets.Length; i++)
        {
            room.OnDoor($"Lamp{i + 1}", "Level101/lamp", LampOffsets[i]);
            var glow = room.Hidden($"LightPoint{i + 1}", "Level101/lamp_glow", RoomBuilder.DoorCentre + LampOffsets[i], RoomLayer.OnDoor + 1);
            cells.lightPoints.Add(glow.GetComponent<SpriteRenderer>()!);
        }

        var cellNodes = CellColours.Select((colour, i) =>
        {
            var cell = room.Sprite($"Cell_{colour}", $"Level101/cell_{colour}", new Vector3(FirstCellX + (i * CellPitch), 0f, 0f), RoomLayer.Prop, board);
            ColourMark.Attach(cell, MarkSymbols.Of(colour), Emblem);
            return cell;
        }).ToList();
        cells.cells.AddRange(cellNodes);

        for (var i = 0; i < FloorColours.Length; i++)
        {
            var colour = FloorColours[i];
            var start = new Vector3((i - 1) * 1.3f, PiecesY, 0f);
            var piece = room.Sprite($"Piece_{colour}", $"Level101/piece_{colour}", start, RoomLayer.Item, board);
            Room.AddShadow(piece, new Vector3(0f, -0.24f, 0f), 0.5f);
            piece.Add(new BoxCollider2D(0.56f, 0.56f));
            ColourMark.Attach(piece, MarkSymbols.Of(colour), Emblem);
            var laser = Beam(room, piece, "Laser", Vector3.Zero, 0f, 0f);
            piece.Add(new Level101DragPart
            {
                cellsController = cells,
                validCell = cellNodes[Array.IndexOf(CellColours, colour)],
                laser = laser,
                laserLength = BeamReach(Array.IndexOf(CellColours, colour)),
                star = room.Star($"Star_{colour}", start + BoardPosition),
            });
        }

        return room.Root;
    }

    /// <summary>From a socket to the next one, or from the last to the exit mirror.</summary>
    private static float BeamReach(int cell) =>
        cell < CellColours.Length - 1 ? CellPitch : ExitMirrorX - (FirstCellX + (cell * CellPitch));

    /// <summary>A beam segment from <paramref name="start"/>, pointing at <paramref name="degrees"/>, <paramref name="length"/> long.</summary>
    private static Node Beam(Room room, Node parent, string name, Vector3 start, float degrees, float length)
    {
        var beam = room.Sprite(name, "Level101/beam", start, BeamOrder, parent);
        beam.LocalRotation = new Vector3(0f, 0f, degrees);
        beam.LocalScale = new Vector3(length, 1f, 1f);
        return beam;
    }
}
