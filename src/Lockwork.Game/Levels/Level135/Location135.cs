using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level135;

/// <summary>
/// Sixteen stone buttons below the door; a stone plaque on the wall marks the four right ones.
/// Pressing those four clears the ivy on the other wall and brings out the key to the door.
/// </summary>
public static class Location135
{
    public const int Id = 135;

    /// <summary>The right buttons, counted row by row from the top left.</summary>
    public static readonly int[] ValidButtons = [1, 6, 8, 15];

    private const int Side = 4;
    private const float Pitch = 0.55f;
    private const float PlaquePitch = 0.18f;
    private const float KeyStartScale = 0.3f;

    private static readonly Vector3 GridCentre = new(0f, -1.38f, 0f);
    private static readonly Vector3 PlaquePosition = new(-1.75f, 1.4f, 0f);
    private static readonly Vector3 KeyPosition = new(1.75f, 1.4f, 0f);
    private static readonly Color Marked = new(1f, 0.82f, 0.25f);
    private static readonly Color Unmarked = new(0.45f, 0.42f, 0.38f);

    private static readonly Vector3[] IvyOffsets = [new(-0.25f, 0.25f, 0f), new(0.25f, 0.2f, 0f), new(0f, -0.05f, 0f), new(-0.22f, -0.3f, 0f), new(0.25f, -0.3f, 0f)];

    [Fragment("Locations/Location135")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        var plaque = room.Sprite("Plaque", "Level135/plaque", PlaquePosition, RoomLayer.Furniture);
        for (var i = 0; i < Side * Side; i++)
        {
            var dot = room.Sprite($"Dot{i + 1}", "Level135/dot", Cell(i, PlaquePitch), RoomLayer.Furniture + 1, plaque);
            dot.GetComponent<SpriteRenderer>()!.Color = ValidButtons.Contains(i) ? Marked : Unmarked;
        }

        var key = new Entity { obj = room.LockPlate() };
        var keyNode = Room.Conceal(room.Item("Key", "Common/key_gold", KeyPosition, new Vector2(0.8f, 0.5f), key));
        keyNode.LocalScale = new Vector3(KeyStartScale, KeyStartScale, 1f);
        var ivy = IvyOffsets.Select((offset, i) =>
            room.Sprite($"Ivy{i + 1}", "Level135/ivy", KeyPosition + offset, RoomLayer.Item + 1).GetComponent<SpriteRenderer>()!).ToList();

        var wrapper = room.Root.AddChild("Buttons");
        wrapper.LocalPosition = GridCentre;
        var controller = wrapper.Add(new Level135Controller
        {
            buttonsWrapper = wrapper,
            elements = ivy,
            controller = room.Controller,
            keyEntity = key,
        });
        for (var i = 0; i < Side * Side; i++)
        {
            var button = room.Hidden($"Button{i + 1}", "Level135/glow", Cell(i, Pitch), RoomLayer.Prop + 1, wrapper);
            room.Sprite("Stone", "Level135/stone_button", Vector3.Zero, RoomLayer.Prop, button);
            button.Add(new BoxCollider2D(0.5f, 0.5f));
            button.Add(new Level135Button { controller = controller, validButton = ValidButtons.Contains(i) });
        }

        return room.Root;
    }

    /// <summary>The centre of cell <paramref name="index"/> of a 4 × 4 grid, row by row from the top left.</summary>
    private static Vector3 Cell(int index, float pitch) =>
        new(((index % Side) - 1.5f) * pitch, (1.5f - (index / Side)) * pitch, 0f);
}
