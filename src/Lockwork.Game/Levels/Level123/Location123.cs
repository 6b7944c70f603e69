using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level123;

/// <summary>
/// A snowy lodge with a cracked frozen pond and a trodden spot where a snowman should stand. Five
/// mittens hang on pegs: one dropped on the snow drift packs a small snowball, which grows as it is
/// rolled about the drift and is then set on the spot; three of them make the snowman, and the two
/// mittens left over become its hands. The left hand holds the broom; then the broom, the hat, the
/// scarf and the carrot nose finish it, the pond's ice heals and the door opens.
/// </summary>
public static class Location123
{
    public const int Id = 123;

    public const int MittenCount = 5;

    private const string BallSprite = "Level123/snowball";

    /// <summary>Finished sizes of the bottom, middle and top snowballs (the ball is 1 unit across at scale 1).</summary>
    public static readonly float[] BallSizes = [1.1f, 0.85f, 0.65f];

    public const float BallStartScale = 0.3f;

    /// <summary>The small ball's grab area is wider than it looks; it narrows once the ball is finished.</summary>
    private const float SmallBallRadius = 1.2f;

    private static readonly Vector3 SnowmanBase = new(-1.45f, -1.98f, 0f);
    private static readonly Vector3[] BallPlaces = [SnowmanBase, SnowmanBase + new Vector3(0f, 0.9f, 0f), SnowmanBase + new Vector3(0f, 1.6f, 0f)];

    public static readonly Vector3 DriftPosition = new(1.25f, -2.78f, 0f);

    /// <summary>The three patches of fresh snow on the drift, one for each ball.</summary>
    private static readonly Vector3[] LumpPositions = [new(0.55f, -2.55f, 0f), new(1.3f, -2.98f, 0f), new(1.98f, -2.55f, 0f)];

    private static readonly Vector3 ScarfPosition = new(1.92f, 0.08f, 0f);

    private static readonly Vector3 PondPosition = new(-1.15f, -3.03f, 0f);

    private static readonly Vector3[] MittenPegs =
    [
        new(-1.85f, 2.45f, 0f), new(1.85f, 2.45f, 0f), new(-1.85f, 1.65f, 0f), new(1.85f, 1.65f, 0f), new(1.85f, 0.85f, 0f),
    ];

    private static readonly Color[] MittenColors =
    [
        new(0.88f, 0.32f, 0.3f, 1f), new(0.36f, 0.56f, 0.9f, 1f), new(0.42f, 0.74f, 0.4f, 1f), new(0.96f, 0.78f, 0.3f, 1f), new(0.7f, 0.48f, 0.86f, 1f),
    ];

    public static string MittenName(int index) => $"Mitten{index + 1}";

    public static string BallName(int index) => $"Snowball{index + 1}";

    [Fragment("Locations/Location123")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var pond = room.Sprite("Pond", "Level123/pond_ice", PondPosition, RoomLayer.Furniture);
        var crack = room.Sprite("PondCrack", "Level123/pond_crack", Vector3.Zero, RoomLayer.Furniture + 1, pond);
        room.Sprite("SnowmanSpot", "Level123/snowman_spot", new Vector3(SnowmanBase.X, -2.5f, 0f), RoomLayer.Furniture + 2);
        var drift = room.Sprite("Drift", "Level123/drift", DriftPosition, RoomLayer.Furniture + 2);

        var snowField = drift.Add(new Level123Snow());
        var snowman = room.Root.AddChild(new Node("Snowman")).Add(new Level123Snowman
        {
            snowController = snowField,
            controller = room.Controller,
            pondCrack = crack.GetComponent<SpriteRenderer>()!,
        });
        snowField.snowman = snowman;

        AddPictures(room, snowman);
        for (var i = 0; i < BallSizes.Length; i++)
        {
            snowField.snowballs.Add(AddSnowball(room, i, snowField));
        }

        snowman.bottomSnowballEntity = snowField.snowballs[0].GetComponent<Entity>()!;
        snowman.middleSnowballEntity = snowField.snowballs[1].GetComponent<Entity>()!;
        snowman.topSnowballEntity = snowField.snowballs[2].GetComponent<Entity>()!;

        for (var i = 0; i < MittenCount; i++)
        {
            room.Sprite($"Peg{i + 1}", "Common/hook", MittenPegs[i] + new Vector3(0f, 0.34f, 0f), RoomLayer.Furniture);
            var mitten = room.Item(MittenName(i), "Level123/mitten", MittenPegs[i], new Vector2(0.55f, 0.65f), new Entity { obj = drift });
            mitten.GetComponent<SpriteRenderer>()!.Color = MittenColors[i];
            snowField.snowballsCollider.Add(mitten.GetComponent<Collider2D>()!);
        }

        AddAccessories(room, snowman);
        return room.Root;
    }

    /// <summary>The snowman's pictures, transparent until each piece is set on.</summary>
    private static void AddPictures(Room room, Level123Snowman snowman)
    {
        SpriteRenderer Picture(string name, string sprite, Vector3 position, int order) =>
            room.Hidden(name, sprite, position, order, snowman.Node).GetComponent<SpriteRenderer>()!;

        snowman.bottomSnowball = Picture("BottomSnowball", BallSprite, BallPlaces[0], RoomLayer.Prop);
        snowman.middleSnowball = Picture("MiddleSnowball", BallSprite, BallPlaces[1], RoomLayer.Prop + 1);
        snowman.topSnowball = Picture("TopSnowball", BallSprite, BallPlaces[2], RoomLayer.Prop + 2);
        var balls = new[] { snowman.bottomSnowball, snowman.middleSnowball, snowman.topSnowball };
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i].Node.LocalScale = new Vector3(BallSizes[i], BallSizes[i], 1f);
        }

        var head = BallPlaces[2];
        snowman.face = Picture("Face", "Level123/face", head + new Vector3(0f, 0.02f, 0f), RoomLayer.Prop + 3);
        snowman.nose = Picture("Nose", "Level123/nose", head + new Vector3(0.15f, -0.02f, 0f), RoomLayer.Prop + 4);
        snowman.scarf = Picture("Scarf", "Level123/scarf", head + new Vector3(0f, -0.33f, 0f), RoomLayer.Prop + 4);
        snowman.hat = Picture("Hat", "Level123/hat", head + new Vector3(0f, 0.44f, 0f), RoomLayer.Prop + 4);
        snowman.leftHand = Picture("LeftHand", "Level123/mitten", BallPlaces[1] + new Vector3(-0.5f, 0.05f, 0f), RoomLayer.Prop + 3);
        snowman.leftHand.Node.LocalRotation = new Vector3(0f, 0f, 35f);
        snowman.rightHand = Picture("RightHand", "Level123/mitten", BallPlaces[1] + new Vector3(0.5f, 0.05f, 0f), RoomLayer.Prop + 4);
        snowman.rightHand.FlipX = true;
        snowman.rightHand.Node.LocalRotation = new Vector3(0f, 0f, -35f);
        snowman.broom = Picture("Broom", "Level123/broom", BallPlaces[1] + new Vector3(0.62f, -0.1f, 0f), RoomLayer.Prop + 3);
    }

    /// <summary>Ball <paramref name="index"/>: small and hidden on its patch of the drift until a mitten starts it.</summary>
    private static Level123Snowball AddSnowball(Room room, int index, Level123Snow snowField)
    {
        var lump = room.Sprite($"Lump{index + 1}", "Level123/snow_lump", LumpPositions[index], RoomLayer.Furniture + 3);
        var ball = room.Hidden(BallName(index), BallSprite, LumpPositions[index] + new Vector3(0f, 0.12f, 0f), RoomLayer.Item - 1 - index);
        ball.LocalScale = new Vector3(BallStartScale, BallStartScale, 1f);
        ball.Add(new CircleCollider2D(SmallBallRadius) { Enabled = false });
        ball.Add(new Entity { Enabled = false });
        return ball.Add(new Level123Snowball
        {
            ballSize = BallSizes[index],
            snow = lump.GetComponent<SpriteRenderer>()!,
            snowController = snowField,
        });
    }

    /// <summary>The broom by the drift, the hat and the nose on the shelf, the scarf on its peg: none has a target yet.</summary>
    private static void AddAccessories(Room room, Level123Snowman snowman)
    {
        snowman.broomEntity = new Entity();
        room.Item("BroomItem", "Level123/broom", new Vector3(2.08f, -1.3f, 0f), new Vector2(0.5f, 1.5f), snowman.broomEntity)
            .LocalRotation = new Vector3(0f, 0f, 8f);

        var shelfTop = room.Shelf("Shelf", new Vector2(-1.8f, 0.72f), 1.1f);
        snowman.hatEntity = new Entity();
        room.Item("HatItem", "Level123/hat", new Vector3(-1.98f, shelfTop + 0.27f, 0f), new Vector2(0.65f, 0.55f), snowman.hatEntity);
        snowman.noseEntity = new Entity();
        room.Item("NoseItem", "Level123/nose", new Vector3(-1.52f, shelfTop + 0.09f, 0f), new Vector2(0.5f, 0.3f), snowman.noseEntity);

        room.Sprite("ScarfPeg", "Common/hook", ScarfPosition + new Vector3(0f, 0.3f, 0f), RoomLayer.Furniture);
        snowman.scarfEntity = new Entity();
        room.Item("ScarfItem", "Level123/scarf", ScarfPosition, new Vector2(0.8f, 0.5f), snowman.scarfEntity);
    }
}
