using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level066;

/// <summary>
/// The sixty-sixth room: a wooden basin fills with water under the door. The apple from the shelf
/// floats in it; rocked to and fro by the tilt it stirs the water until the keypad's code shows.
/// </summary>
public static class Location066
{
    public const int Id = 66;

    /// <summary>The keypad's code, risen in the water.</summary>
    public const string Code = "3815";

    public static readonly Vector3 BasinCentre = new(0f, -1.85f, 0f);

    /// <summary>The water's surface, where the apple floats.</summary>
    public const float SurfaceY = -1.36f;

    private const float AppleRadius = 0.22f;

    /// <summary>Half the width the apple can drift across, between the basin's staves.</summary>
    private const float DriftHalfWidth = 1.5f;

    private static readonly Vector3 WaterCentre = new(0f, -1.75f, 0f);
    private static readonly Vector3 KeypadPosition = new(1.8f, 1.2f, 0f);
    private static readonly Vector2 ShelfPosition = new(-1.78f, 0.7f);
    private static readonly Color CodeColor = new(0.86f, 0.96f, 1f, 0f);

    [Fragment("Locations/Location066")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));

        room.Prop("Basin", "Level066/basin", BasinCentre, shadowWidth: 3.8f, drop: 0.62f);
        var water = room.Hidden("Water", "Level066/water", WaterCentre, RoomLayer.Prop + 2);
        var number = water.AddChild("Number", new TextMesh(Code, 34f, RoomLayer.Prop + 3) { Color = CodeColor, Bold = true });
        number.LocalPosition = new Vector3(0f, -0.12f, 0f);
        AddDriftWalls(room.Root);

        var shelfTop = room.Shelf("Shelf", ShelfPosition, 1.1f);
        var appleEntity = new Entity { obj = water, minDistance = 1.3f };
        room.Item("Apple", "Level066/apple", new Vector3(ShelfPosition.X, shelfTop + 0.25f, 0f), new Vector2(0.6f, 0.6f), appleEntity, shadowWidth: 0.45f, drop: 0.24f);

        var floating = room.Root.AddChild(
            "FloatingApple",
            new Rigidbody2D { GravityScale = 0f, Mass = 0.1f, LinearDrag = 0.3f, FreezeRotation = true },
            new CircleCollider2D(AppleRadius));
        floating.LocalPosition = new Vector3(-0.6f, SurfaceY, 0f);
        var appleOnWater = room.Hidden("Apple", "Level066/apple", Vector3.Zero, RoomLayer.Prop + 1, floating);
        appleOnWater.SetActive(false);
        floating.Add(new Level066AppleOnWatter
        {
            appleEntity = appleEntity,
            appleOnWater = appleOnWater.GetComponent<SpriteRenderer>()!,
            number = number.GetComponent<TextMesh>()!,
            water = water.GetComponent<SpriteRenderer>()!,
            starApple = room.Star("StarApple", WaterCentre),
        });

        var keypad = room.Sprite("Keypad", "Level066/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.9f, 1.26f));
        keypad.Add(new Level066Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            starDoor = room.Star("StarKeypad", KeypadPosition),
        });

        return room.Root;
    }

    /// <summary>A narrow channel along the surface: the apple bobs from stave to stave and never sinks or lifts off.</summary>
    private static void AddDriftWalls(Node root)
    {
        var walls = root.AddChild("DriftWalls");
        walls.LocalPosition = new Vector3(0f, SurfaceY, 0f);
        (Vector2 Centre, Vector2 Size)[] parts =
        [
            (new(0f, -AppleRadius - 0.05f), new(2f * DriftHalfWidth, 0.1f)),
            (new(0f, AppleRadius + 0.05f), new(2f * DriftHalfWidth, 0.1f)),
            (new(-DriftHalfWidth - 0.05f, 0f), new(0.1f, 1f)),
            (new(DriftHalfWidth + 0.05f, 0f), new(0.1f, 1f)),
        ];
        for (var i = 0; i < parts.Length; i++)
        {
            walls.AddChild($"Wall{i + 1}", new BoxCollider2D(parts[i].Size.X, parts[i].Size.Y)).LocalPosition = new Vector3(parts[i].Centre, 0f);
        }
    }
}
