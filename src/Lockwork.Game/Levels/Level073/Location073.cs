using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level073;

/// <summary>
/// A magician's cabinet before the door. The show's poster lists the trick: four turns of the
/// cabinet, left or right. Swiped through those turns and opened, the cabinet is empty with its
/// back open, and the rabbit's way out opens the door; any other trick shows the rabbit still inside.
/// </summary>
public static class Location073
{
    public const int Id = 73;

    /// <summary>The trick's turns: "0" a left swipe, "1" a right one.</summary>
    public const string ValidValue = "0110";

    private const float ArrowScale = 0.4f;
    private const float PosterRowStep = 0.3f;

    private static readonly Vector3 BoxPosition = new(0f, -1.5f, 0f);
    private static readonly Vector3 OpeningOffset = new(0f, 0.08f, 0f);
    private static readonly Vector3 PosterPosition = new(1.78f, 0.75f, 0f);
    private static readonly Color PosterInk = new Color32(110, 24, 36);

    [Fragment("Locations/Location073")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        AddPoster(room);
        var shelfTop = room.Shelf("Shelf", new Vector2(-1.85f, 0.1f), width: 1.1f);
        room.Prop("Candle", "Common/candle", new Vector3(-1.85f, shelfTop + 0.45f, 0f), 0.5f, 0.42f);

        var cabinet = room.Sprite("MagicBox", "Level073/box", BoxPosition, RoomLayer.Prop);
        Room.AddShadow(cabinet, new Vector3(0f, -0.98f, 0f), 1.8f);
        var bunny = room.Hidden("Bunny", "Common/bunny", new Vector3(0f, -0.3f, 0f), RoomLayer.Prop + 1, cabinet);
        var closed = room.Sprite("ClosedFront", "Level073/front_closed", OpeningOffset, RoomLayer.Prop + 2, cabinet);
        var opened = room.Hidden("OpenedFront", "Level073/front_open", OpeningOffset, RoomLayer.Prop + 2, cabinet);
        var indicator = room.Hidden("TurnIndicator", "Level073/turn_left", new Vector3(0f, 0.35f, 0f), RoomLayer.Prop + 4, cabinet);

        var trick = room.Root.AddChild("Trick", new Level073Value { validValue = ValidValue }).GetComponent<Level073Value>()!;
        cabinet.Add(new BoxCollider2D(1.5f, 2f));
        trick.box = cabinet.Add(new Level073Box
        {
            frameBox = Renderer(indicator),
            box = Renderer(cabinet),
            closedDoor = Renderer(closed),
            openedDoor = Renderer(opened),
            bunny = Renderer(bunny),
            valueController = trick,
            exitBoxSprite = "Level073/box_open",
            leftFrame = "Level073/turn_left",
            rightFrame = "Level073/turn_right",
            controller = room.Controller,
            star = room.Star("StarBox", BoxPosition),
        });
        return room.Root;
    }

    /// <summary>The show's poster: a top hat over the numbered turns of the trick.</summary>
    private static void AddPoster(Room room)
    {
        var poster = room.Sprite("Poster", "Level073/poster", PosterPosition, RoomLayer.Furniture);
        for (var i = 0; i < ValidValue.Length; i++)
        {
            var row = new Vector3(0f, 0.32f - (i * PosterRowStep), 0f);
            poster.AddChild($"Step{i + 1}", new TextMesh($"{i + 1}.", 18f, RoomLayer.Furniture + 1) { Color = PosterInk, Bold = true })
                .LocalPosition = row + new Vector3(-0.22f, 0f, 0f);
            var arrow = room.Sprite($"Turn{i + 1}", "Common/arrow", row + new Vector3(0.12f, 0f, 0f), RoomLayer.Furniture + 1, poster);
            arrow.LocalScale = new Vector3(ArrowScale, ArrowScale, 1f);
            arrow.LocalRotation = new Vector3(0f, 0f, ValidValue[i] == '0' ? 180f : 0f);
        }
    }

    private static SpriteRenderer Renderer(Node node) => node.GetComponent<SpriteRenderer>()!;
}
