using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level124;

/// <summary>
/// An apple run hangs on the wall under the door: three apples wait in its rack, each on a latch.
/// A tapped apple falls the way the phone's gravity points; the upper shelf is open only at its
/// ends and the lower one only in the middle, above the chute to the plate, so each apple is
/// steered out by leaning the phone one way and then the other.
/// </summary>
public static class Location124
{
    public const int Id = 124;

    /// <summary>The apples and their latches hang from this point; below its y − 1.5 an apple has left the board.</summary>
    public static readonly Vector3 RunOrigin = new(0f, -0.6f, 0f);

    /// <summary>The apples' places in the rack, left to right.</summary>
    public static readonly float[] RackX = [-1.2f, 0f, 1.2f];

    /// <summary>Where each apple lies on the plate.</summary>
    public static readonly float[] PlateX = [-0.36f, 0f, 0.36f];

    private const float Plank = 0.1f;
    private const float HoleWidth = 0.5f;
    private const float HeldRadius = 0.2f;
    private const float AppleMass = 0.15f;

    /// <summary>Keeps a rolling apple slow enough to drop into the gap it is steered to.</summary>
    private const float AppleDrag = 2.5f;
    private const float AppleY = -0.67f;
    private const float RackTop = -0.84f;

    private static readonly Vector3 BoardCentre = new(0f, -1.31f, 0f);
    private static readonly Vector3 PlatePosition = new(0f, -2.92f, 0f);

    /// <summary>The board's planks in room coordinates: left, bottom, right, top edges.</summary>
    private static readonly (string Name, float Left, float Bottom, float Right, float Top)[] Planks =
    [
        ("TopFrame", -2.38f, -0.44f, 2.38f, -0.34f),
        ("LeftWall", -2.38f, -1.98f, -2.28f, -0.34f),
        ("RightWall", 2.28f, -1.98f, 2.38f, -0.34f),
        ("LeftPost", -0.65f, RackTop, -0.55f, -0.44f),
        ("RightPost", 0.55f, RackTop, 0.65f, -0.44f),
        ("Rack1", -2.28f, RackTop - Plank, -1.45f, RackTop),
        ("Rack2", -0.95f, RackTop - Plank, -0.25f, RackTop),
        ("Rack3", 0.25f, RackTop - Plank, 0.95f, RackTop),
        ("Rack4", 1.45f, RackTop - Plank, 2.28f, RackTop),
        ("UpperShelf", -1.78f, -1.46f, 1.78f, -1.36f),
        ("LowerShelfLeft", -2.28f, -1.98f, -0.25f, -1.88f),
        ("LowerShelfRight", 0.25f, -1.98f, 2.28f, -1.88f),
        ("ChuteLeft", -0.35f, -2.28f, -0.25f, -1.88f),
        ("ChuteRight", 0.25f, -2.28f, 0.35f, -1.88f),
    ];

    [Fragment("Locations/Location124")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        RoomDecor.CandleShelves(room, 0.5f);
        room.Sprite("Painting", "Level124/painting", new Vector3(-1.72f, 2.3f, 0f), RoomLayer.Furniture);

        var board = room.Sprite("Board", "Level124/board", BoardCentre, RoomLayer.Furniture);
        foreach (var (name, left, bottom, right, top) in Planks)
        {
            var plank = board.AddChild(name, new BoxCollider2D(right - left, top - bottom));
            plank.Position = new Vector3((left + right) / 2f, (bottom + top) / 2f, 0f);
        }

        var plate = room.Prop("Plate", "Level124/plate", PlatePosition, shadowWidth: 1.7f, drop: 0.08f, RoomLayer.Furniture + 2);
        var plateController = plate.Add(new Level124Plate { controller = room.Controller });

        var run = room.Root.AddChild(new Node("Run"));
        run.LocalPosition = RunOrigin;
        for (var i = 0; i < RackX.Length; i++)
        {
            var latch = room.Sprite($"Latch{i + 1}", "Level124/latch", new Vector3(RackX[i] - (HoleWidth / 2f) + (Plank / 2f), RackTop - (Plank / 2f), 0f) - RunOrigin, RoomLayer.Furniture + 1, run);
            var partition = latch.Add(new BoxCollider2D(HoleWidth, Plank) { Offset = new Vector2((HoleWidth / 2f) - (Plank / 2f), 0f) });

            var apple = run.AddChild(
                $"Apple{i + 1}",
                new SpriteRenderer("Level124/apple", RoomLayer.Prop),
                new Rigidbody2D { BodyType = RigidbodyType2D.Static, GravityScale = 0f, Mass = AppleMass, LinearDrag = AppleDrag, AngularDrag = 0.5f },
                new CircleCollider2D(HeldRadius));
            apple.LocalPosition = new Vector3(RackX[i], AppleY, 0f) - RunOrigin;
            plateController.apples.Add(apple.Add(new Level124Apple { partition = partition, xPos = PlateX[i], plate = plateController }));
        }

        return room.Root;
    }
}
