using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level096;

/// <summary>
/// A monocle's frame and lens lie on the table; fitted together on the velvet board they make a
/// looking glass that shows four digits hidden on the wall, each with dots that give its place in
/// the keypad's code.
/// </summary>
public static class Location096
{
    public const int Id = 96;

    /// <summary>The door's code: the hidden digits taken by their dots, one dot first.</summary>
    public const string Code = "7142";

    /// <summary>Where the hidden digits are, in the order of the code.</summary>
    public static readonly Vector3[] NumberPositions =
    [
        new(1.8f, 2.75f, 0f),
        new(-1.8f, 0.55f, 0f),
        new(0f, -0.95f, 0f),
        new(-1.8f, 2.75f, 0f),
    ];

    public static readonly Vector3 BoardPosition = new(-1.5f, -1.25f, 0f);

    private const float PartScale = 0.55f;
    private const float DotPitch = 0.16f;
    private const float DotDrop = 0.42f;
    private const float GlowAlpha = 0.4f;

    private static readonly Vector3 KeypadPosition = new(1.8f, 0.55f, 0f);
    private static readonly Vector3 TablePosition = new(1.45f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 FramePosition = new(1.05f, -1.35f, 0f);
    private static readonly Vector3 LensPosition = new(1.85f, -1.35f, 0f);

    [Fragment("Locations/Location096")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        room.Sprite("BoardHook", "Common/hook", BoardPosition + new Vector3(0f, 0.82f, 0f), RoomLayer.Furniture - 1);
        var board = room.Sprite("Board", "Level096/pad", BoardPosition, RoomLayer.Furniture);
        board.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var table = room.Prop("Table", "Common/table", TablePosition, shadowWidth: 1.7f, drop: 0f, RoomLayer.Furniture);
        table.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        var monocle = AddMonocle(room);
        AddParts(room, monocle);
        var numbers = AddNumbers(room, monocle);

        var glow = room.Sprite("Keypad", "Common/keypad_glow", KeypadPosition);
        glow.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(GlowAlpha);
        room.Sprite("KeypadBody", "Common/keypad", Vector3.Zero, RoomLayer.Prop + 1, glow);
        glow.Add(new BoxCollider2D(0.88f, 1.28f));
        glow.Add(new Level096Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            monocle = monocle.Node,
            numbers = numbers,
            starKeyboard = room.Star("StarKeyboard", KeypadPosition),
        });
        return room.Root;
    }

    /// <summary>The looking glass on the board: invisible, and out of reach until both parts are in.</summary>
    private static Level096Monocle AddMonocle(Room room)
    {
        var node = room.Hidden("Monocle", "Level096/monocle", BoardPosition, RoomLayer.Item);
        node.Add(new CircleCollider2D(0.5f) { Enabled = false });
        var lens = room.Hidden("Lens", "Level096/lens", Vector3.Zero, RoomLayer.Item + 1, node);
        return node.Add(new Level096Monocle { linz = lens.GetComponent<SpriteRenderer>()! });
    }

    /// <summary>The frame and the lens on the table, each fitted by dropping it on the board.</summary>
    private static void AddParts(Room room, Level096Monocle monocle)
    {
        var frame = new Entity { obj = monocle.Node, IsDestroy = false, IsReturnAfterDestroy = false };
        var frameNode = room.Item(Level096Monocle.FramePartName, "Level096/monocle", FramePosition, new Vector2(0.6f, 0.6f), frame, shadowWidth: 0.5f, drop: 0.22f);
        frameNode.LocalScale = new Vector3(PartScale, PartScale, 1f);
        frame.onUse += () => monocle.AddedPart(frameNode);

        var lens = new Entity { obj = monocle.Node, IsDestroy = false, IsReturnAfterDestroy = false };
        var lensNode = room.Item("SmallLens", "Level096/lens", LensPosition, new Vector2(0.6f, 0.6f), lens, shadowWidth: 0.5f, drop: 0.22f);
        lensNode.LocalScale = new Vector3(PartScale, PartScale, 1f);
        lens.onUse += () =>
        {
            // The lens needs the frame to sit in; offered too early it goes back to the table.
            var refused = !monocle.IsMonocleActive;
            monocle.AddedPart(lensNode);
            if (refused)
            {
                lens.MoveToStartPosition();
            }
        };

        monocle.starMonocle = room.Star("StarMonocle", FramePosition);
        monocle.starLinz = room.Star("StarLinz", LensPosition);
    }

    /// <summary>The invisible digits with their place dots, drawn over the glass so they show through it.</summary>
    private static List<Level096Number> AddNumbers(Room room, Level096Monocle monocle)
    {
        var numbers = new List<Level096Number>();
        for (var place = 0; place < Code.Length; place++)
        {
            var position = NumberPositions[place];
            var digit = room.Hidden($"Number{place + 1}", $"Level096/digit_{Code[place]}", position, RoomLayer.Item + 2);
            digit.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            var dots = new List<SpriteRenderer>();
            for (var i = 0; i <= place; i++)
            {
                var x = (i - (place / 2f)) * DotPitch;
                var dot = room.Hidden($"Number{place + 1}Dot{i + 1}", "Level096/dot", new Vector3(position.X + x, position.Y - DotDrop, 0f), RoomLayer.Item + 2);
                dots.Add(dot.GetComponent<SpriteRenderer>()!);
            }

            numbers.Add(digit.Add(new Level096Number { bigMonocle = monocle, dots = dots }));
            monocle.stars.Add(room.Star($"StarNumber{place + 1}", position));
        }

        return numbers;
    }
}
