/*
 * Builds the whole room in one call and wires its parts together. The keypad starts with its
 * collider off, and that collider is handed to the octopus, which turns it on only when its swim
 * has ended. The fish bones are an Entity whose target is the octopus, and using them there starts
 * the inking and the swim. Slate and keypad both take the code from the same constant, so the clue
 * and the answer cannot drift apart.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level132;

/// <summary>
/// An octopus clings to the keypad beside the door; the code is chalked on a slate across the
/// room. Poked, it only bounces; fed the fish bones by the bucket it inks and swims away.
/// </summary>
public static class Location132
{
    public const int Id = 132;

    public const string Code = "8163";

    private static readonly Vector3 KeypadPosition = new(1.75f, 1.2f, 0f);
    private static readonly Vector3 SlatePosition = new(-1.75f, 1.4f, 0f);
    private static readonly Vector3 BucketPosition = new(-1.6f, -2.05f, 0f);
    private static readonly Vector3 FishBonesPosition = new(-0.55f, -2.35f, 0f);

    [Fragment("Locations/Location132")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        var slate = room.Sprite("Slate", "Level132/slate", SlatePosition, RoomLayer.Furniture);
        slate.AddChild("Code", new TextMesh(Code, 26f, RoomLayer.Furniture + 1) { Color = new Color(0.93f, 0.93f, 0.88f), Bold = true });
        room.Prop("Bucket", "Level132/bucket", BucketPosition, shadowWidth: 0.9f, drop: 0.42f, RoomLayer.Furniture);

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        var keypadCollider = keypad.Add(new BoxCollider2D(0.88f, 1.28f) { Enabled = false });
        keypad.Add(new Keyboard { controller = room.Controller, validValue = Code });

        var octopus = room.Sprite("Octopus", "Level132/octopus", KeypadPosition + new Vector3(0f, -0.05f, 0f), RoomLayer.Prop + 2);
        octopus.Add(new BoxCollider2D(1.2f, 1.3f));
        // A child of the octopus, so its position is relative and it moves along when the octopus
        // swims. It starts at half size and grows to full size once the octopus is fed.
        var ink = room.Hidden("Ink", "Level132/ink", new Vector3(0f, 0f, -0.02f), RoomLayer.Prop + 3, octopus);
        ink.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The same Entity goes to the item and to the octopus component, which sets its reach and
        // subscribes to its use in Start.
        var fishBones = new Entity { obj = octopus };
        room.Item("FishBones", "Level132/fish_bones", FishBonesPosition, new Vector2(1.1f, 0.6f), fishBones, shadowWidth: 0.9f, drop: 0.15f);
        octopus.Add(new Level132Octopus
        {
            smoke = ink.GetComponent<SpriteRenderer>()!,
            fishBones = fishBones,
            keyboard = keypadCollider,
        });
        return room.Root;
    }
}
