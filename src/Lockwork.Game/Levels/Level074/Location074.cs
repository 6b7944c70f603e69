using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level074;

/// <summary>
/// Four symbol buttons on a brass panel; the slate on the wall lists the order to press them in.
/// A wrong press sends the rabbit popping out of the top hat, and the buttons wait until it has
/// ducked back; the right order drops a key from the slot onto the shelf, and the key opens the
/// padlock on the door.
/// </summary>
public static class Location074
{
    public const int Id = 74;

    /// <summary>The order on the slate: sun, star, heart, moon.</summary>
    public const string ValidValue = "3142";

    /// <summary>How long the rabbit's pop-up lasts; the buttons work again at its end.</summary>
    public const float BunnySeconds = 1.3f;

    public static readonly (string Name, string Value, string Sprite)[] Buttons =
    [
        ("ButtonStar", "1", "Level074/button_star"),
        ("ButtonMoon", "2", "Level074/button_moon"),
        ("ButtonSun", "3", "Level074/button_sun"),
        ("ButtonHeart", "4", "Level074/button_heart"),
    ];

    private const float ButtonRadius = 0.28f;
    private const float ButtonScale = 0.8f;
    private const float BunnyScale = 0.85f;
    private const float KeySlotScale = 1.5f;
    private const float SlateSymbolScale = 0.45f;
    private const float HiddenBunnyY = 0.45f;
    private const float ShownBunnyY = 1.2f;

    private static readonly Vector3 PanelPosition = new(0f, -1.05f, 0f);
    private static readonly Vector3 SlatePosition = new(-1.83f, 1.05f, 0f);
    private static readonly Vector3 HatPosition = new(-1.65f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 KeySlotPosition = new(1.85f, 0.9f, 0f);
    private static readonly Color Chalk = new Color32(236, 236, 226);

    [Fragment("Locations/Location074")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        AddSlate(room);
        room.Sprite("Panel", "Level074/panel", PanelPosition, RoomLayer.Furniture);
        room.Sprite("KeySlot", "Level074/key_slot", KeySlotPosition, RoomLayer.Furniture);
        room.Shelf("KeyShelf", new Vector2(KeySlotPosition.X, -1.55f), width: 1f);

        var padlock = room.OnDoor("Padlock", "Common/padlock_closed", RoomBuilder.LockOffset);
        padlock.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var key = AddKey(room, padlock);

        var hat = room.Prop("Hat", "Level074/hat", HatPosition, 1.3f, 0f, RoomLayer.Prop + 2);
        room.Sprite("Bunny", "Common/bunny", new Vector3(0f, HiddenBunnyY, 0f), RoomLayer.Prop + 1, hat).LocalScale = new Vector3(BunnyScale, BunnyScale, 1f);
        var bunny = hat.Add(BunnyAnimator());
        var order = hat.Add(new Level074ButtonController
        {
            validValue = ValidValue,
            key = key.Node.GetComponent<SpriteRenderer>()!,
            bunnyAnim = bunny,
            starKey = room.Star("StarKey", KeySlotPosition - new Vector3(0f, 1.39f * KeySlotScale, 0f)),
        });

        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, value, sprite) = Buttons[i];
            var at = PanelPosition + new Vector3(-0.9f + (i * 0.6f), 0f, 0f);
            var button = new Level074Button { btnController = order, value = value };
            var node = room.Root.AddChild(name, new SpriteRenderer(sprite, RoomLayer.Prop), new CircleCollider2D(ButtonRadius), button);
            node.LocalPosition = at;
            node.LocalScale = new Vector3(ButtonScale, ButtonScale, 1f);
            button.star = room.Star($"Star{name}", at);
            order.buttons.Add(button);
        }

        room.Door.Add(new Level074Door
        {
            controller = room.Controller,
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starKey = order.starKey,
            keyEntity = key,
            locker = padlock.GetComponent<SpriteRenderer>()!,
        });
        return room.Root;
    }

    /// <summary>The key in the slot, hidden and out of reach until the order is right.</summary>
    private static Entity AddKey(Room room, Node padlock)
    {
        var slot = room.Root.AddChild(new Node("KeyDrop"));
        slot.LocalPosition = KeySlotPosition;
        slot.LocalScale = new Vector3(KeySlotScale, KeySlotScale, 1f);
        var key = new Entity { obj = padlock };
        Room.Conceal(slot.AddChild("Key", new SpriteRenderer("Common/key_gold", RoomLayer.Item), new BoxCollider2D(0.8f, 0.5f), key));
        return key;
    }

    /// <summary>The rabbit ducks in its hat; "Show" pops it up and back, and frees the buttons as it ends.</summary>
    private static Animator BunnyAnimator()
    {
        var idle = AnimationClip.Build("Idle", 0f).PositionY("Bunny", (0f, HiddenBunnyY));
        var show = AnimationClip.Build("Show", BunnySeconds)
            .PositionY("Bunny", (0f, HiddenBunnyY), (0.25f, ShownBunnyY), (1f, ShownBunnyY), (BunnySeconds, HiddenBunnyY))
            .Event(BunnySeconds, nameof(Level074ButtonController.Activate));
        return new Animator()
            .AddState("Idle", idle)
            .AddState("Show", show)
            .AddTransition(Animator.AnyState, "Show", AnimatorCondition.Trigger(Level074ButtonController.ShowTrigger))
            .AddTransition("Show", "Idle", AnimatorCondition.ExitTime);
    }

    /// <summary>The slate with the order chalked on it: numbered pictures of the buttons.</summary>
    private static void AddSlate(Room room)
    {
        var slate = room.Sprite("Slate", "Level074/board", SlatePosition, RoomLayer.Furniture);
        for (var i = 0; i < ValidValue.Length; i++)
        {
            var row = new Vector3(0f, 0.55f - (i * 0.37f), 0f);
            slate.AddChild($"Step{i + 1}", new TextMesh($"{i + 1}.", 18f, RoomLayer.Furniture + 1) { Color = Chalk, Bold = true })
                .LocalPosition = row + new Vector3(-0.22f, 0f, 0f);
            var symbol = Buttons.First(button => button.Value == ValidValue[i].ToString()).Sprite;
            room.Sprite($"Symbol{i + 1}", symbol, row + new Vector3(0.13f, 0f, 0f), RoomLayer.Furniture + 1, slate)
                .LocalScale = new Vector3(SlateSymbolScale, SlateSymbolScale, 1f);
        }
    }
}
