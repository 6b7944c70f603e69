using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level042;

/// <summary>
/// A claw machine under the door with the key among its prizes. The joystick on the console steers
/// the claw, the red button opens and closes it; dropped over the exit ledge at the right, the key
/// can be taken out and carried to the lock.
/// </summary>
public static class Location042
{
    public const int Id = 42;

    /// <summary>The machine's coordinates are scaled down so its prize pit and exit ledge fit under the door.</summary>
    public const float MachineScale = 0.6f;

    public const float LeftBorder = -4.8f;
    public const float RightBorder = -0.2f;
    public const float BottomBorder = 3.46f;
    public const float TopBorder = 5.3f;

    /// <summary>The carriage's start, in the rail's coordinates.</summary>
    public static readonly Vector3 ChainStart = new(-1f, 5.25f, 0f);

    /// <summary>The key's place in the prize pit, in the machine's coordinates.</summary>
    public static readonly Vector3 KeyStart = new(-2.3f, -0.25f, 0f);

    private const int BodyOrder = RoomLayer.Furniture;
    private const int ClawOrder = RoomLayer.Prop;
    private const int GlassOrder = RoomLayer.Prop + 5;
    private const int KeyOrder = RoomLayer.Item;

    private static readonly Vector3 MachineOrigin = new(0.78f, -1.87f, 0f);
    private static readonly Vector3 CabinetCentre = new(-0.7f, -1.42f, 0f);
    private static readonly Vector3 GlassCentre = new(-2.467f, 0.867f, 0f);
    private static readonly Vector2 GlassSize = new(5.167f, 2.667f);

    /// <summary>The rail's origin, in the machine's coordinates: it puts the exit ledge's height at the carriage's 5.1.</summary>
    private static readonly Vector3 RailOrigin = new(0f, -3.2f, 0f);

    private static readonly Vector3 ConsoleCentre = new(1.72f, -1.86f, 0f);
    private static readonly Vector3 LeverHinge = new(1.72f, -1.36f, 0f);
    private static readonly Vector3 ButtonPosition = new(1.72f, -2.05f, 0f);

    [Fragment("Locations/Location042")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        room.Sprite("Cabinet", "Level042/cabinet", CabinetCentre, BodyOrder);
        room.Sprite("Glass", "Level042/glass", CabinetCentre, GlassOrder);
        Room.AddShadow(room.Root, new Vector3(-0.7f, -2.52f, 0f), 3.4f);

        var machine = room.Root.AddChild(new Node("Machine"));
        machine.LocalPosition = MachineOrigin;
        machine.LocalScale = new Vector3(MachineScale, MachineScale, 1f);

        var lockNode = room.LockPlate();
        var key = AddKey(machine, lockNode);
        var chain = AddClaw(room, machine, key.Node);

        room.Sprite("Console", "Level042/console", ConsoleCentre, BodyOrder);
        room.Sprite("LeverBase", "Common/lever_base", LeverHinge - new Vector3(0f, 0.06f, 0f), BodyOrder + 1);
        var lever = new Level042Lever { chain = chain };
        var stick = room.Root.AddChild("Lever", new SpriteRenderer("Common/lever_handle", RoomLayer.Prop), new BoxCollider2D(0.55f, 0.55f) { Offset = new Vector2(0f, 0.9f) }, lever);
        stick.LocalPosition = LeverHinge;
        lever.starLever = room.Star("StarLever", LeverHinge + new Vector3(0f, 0.9f, 0f));

        var button = new TapButton { pressedSprite = "Common/button_red_down" };
        room.Root.AddChild("ClawButton", new SpriteRenderer("Common/button_red_up", RoomLayer.Prop), new BoxCollider2D(0.8f, 0.5f), button).LocalPosition = ButtonPosition;
        button.onTap += chain.ChangeStateHoldMechanism;
        chain.starBtn = room.Star("StarButton", ButtonPosition);

        var turnedKey = room.OnDoor("UnlockedKey", "Common/key_gold", RoomBuilder.LockOffset);
        turnedKey.LocalRotation = new Vector3(0f, 0f, 90f);
        turnedKey.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        turnedKey.Add(new Level042Door
        {
            controller = room.Controller,
            keyEntity = key,
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starKey = room.Star("StarKey", MachineOrigin + (KeyStart * MachineScale)),
        });
        return room.Root;
    }

    /// <summary>The key in the prize pit: an item aimed at the lock, its collider off until it is delivered.</summary>
    private static Entity AddKey(Node machine, Node lockNode)
    {
        var key = new Entity { obj = lockNode };
        var node = machine.AddChild("Key", new SpriteRenderer("Common/key_gold", KeyOrder), new BoxCollider2D(0.8f, 0.5f) { Enabled = false }, key);
        node.LocalPosition = KeyStart;
        node.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        return key;
    }

    /// <summary>The carriage with its cable and two fingers, on a rail clipped to the glass.</summary>
    private static Level042Chain AddClaw(Room room, Node machine, Node key)
    {
        var glass = machine.AddChild("GlassArea", new RectMask(GlassSize.X, GlassSize.Y));
        glass.LocalPosition = GlassCentre;
        var rail = glass.AddChild(new Node("Rail"));
        rail.LocalPosition = RailOrigin - GlassCentre;

        var carriage = room.Sprite("Claw", "Level042/claw_head", ChainStart, ClawOrder + 1, rail);
        var left = room.Sprite("LeftFinger", "Level042/claw_finger", new Vector3(-0.18f, -0.12f, 0f), ClawOrder, carriage);
        var right = room.Sprite("RightFinger", "Level042/claw_finger", new Vector3(0.18f, -0.12f, 0f), ClawOrder, carriage);
        right.GetComponent<SpriteRenderer>()!.FlipX = true;
        left.LocalRotation = new Vector3(0f, 0f, 10f);
        right.LocalRotation = new Vector3(0f, 0f, -10f);
        var grip = carriage.AddChild(new Node("Grip"));
        grip.LocalPosition = new Vector3(0f, -0.55f, 0f);

        return carriage.Add(new Level042Chain
        {
            leftBorder = LeftBorder,
            rightBorder = RightBorder,
            topBorder = TopBorder,
            bottomBorder = BottomBorder,
            leftGrabHook = left,
            rightGrabHook = right,
            holdMechanism = grip,
            key = key,
            playingMashine = machine,
        });
    }
}
