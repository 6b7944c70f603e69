using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level146;

/// <summary>
/// A row of closed flowers grows along the floor; the butterfly, flown over them, opens each one,
/// and every open flower shows one digit of the keypad's code in its heart, left to right.
/// </summary>
public static class Location146
{
    public const int Id = 146;

    /// <summary>The code: the digits in the open flowers, left to right.</summary>
    public const string Code = "4729";

    public static readonly Vector3[] FlowerPositions = [new(-1.8f, -2.9f, 0f), new(-0.6f, -3.0f, 0f), new(0.6f, -2.9f, 0f), new(1.8f, -3.0f, 0f)];

    private static readonly Vector3 ButterflyPosition = new(1.6f, 1.3f, 0f);
    private static readonly Vector3 KeypadPosition = new(-1.7f, -0.4f, 0f);

    [Fragment("Locations/Location146")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));

        var flowers = FlowerPositions.Select((position, i) =>
        {
            var flower = room.Root.AddChild($"Flower{i + 1}");
            flower.LocalPosition = position;
            var close = room.Sprite("Closed", "Level146/flower_closed", Vector3.Zero, RoomLayer.Prop, flower);
            var open = room.Sprite("Open", "Level146/flower_open", Vector3.Zero, RoomLayer.Prop, flower);
            var digit = room.Sprite("Digit", $"Common/digit_{Code[i]}", new Vector3(0f, 0.8f, 0f), RoomLayer.Prop + 1, open);
            digit.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            var component = new Level146Flower { open = open, close = close, star = room.Star($"StarFlower{i + 1}", position + new Vector3(0f, 0.6f, 0f)) };
            flower.Add(component);
            return component;
        }).ToList();

        var butterfly = room.Sprite("Butterfly", "Level146/butterfly", ButterflyPosition, RoomLayer.Prop + 3);
        butterfly.Add(new BoxCollider2D(1f, 0.8f));
        butterfly.Add(new FreeDrag());
        butterfly.Add(new Level146Butterfly { flowers = flowers, star = room.Star("StarButterfly", ButterflyPosition) });

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.88f, 1.28f));
        keypad.Add(new Level146Keyboard { controller = room.Controller, validValue = Code, starKey = room.Star("StarKey", KeypadPosition) });
        return room.Root;
    }
}
