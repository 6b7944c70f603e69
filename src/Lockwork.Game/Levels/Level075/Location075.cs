using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level075;

/// <summary>
/// Three symbols are carved on the wall beside the door. Tapping the magic wand shows the dots of
/// the next one in the rune circle; a single stroke over all the dots draws it and lights its
/// carving. The third symbol drawn opens the door.
/// </summary>
public static class Location075
{
    public const int Id = 75;

    /// <summary>The symbols in drawing order, their dots relative to the circle's centre.</summary>
    public static readonly (string Name, Vector2[] Dots)[] Symbols =
    [
        ("Triangle", [new(0f, 0.9f), new(0.9f, -0.7f), new(-0.9f, -0.7f)]),
        ("Diamond", [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)]),
        ("Zigzag", [new(-0.9f, 0.9f), new(0.9f, 0.9f), new(-0.9f, -0.9f), new(0.9f, -0.9f)]),
    ];

    /// <summary>The rune circle the strokes are drawn in.</summary>
    public static readonly Vector3 CircleCentre = new(-0.2f, -0.9f, 0f);

    /// <summary>The carvings' colour before they are drawn.</summary>
    public static readonly Color Carved = new Color32(92, 82, 68);

    private static readonly Vector2 AreaSize = new(3f, 3.2f);
    private static readonly Vector3 WandPosition = new(1.9f, -1.55f, 0f);
    private static readonly Vector3 HolderPosition = new(1.9f, -2.18f, 0f);

    [Fragment("Locations/Location075")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        room.Sprite("RuneCircle", "Level075/circle", CircleCentre, RoomLayer.Furniture);

        room.Sprite("Tablet", "Level075/tablet", new Vector3(-1.85f, 1.6f, 0f), RoomLayer.Furniture);
        var carvings = new List<SpriteRenderer>();
        for (var i = 0; i < Symbols.Length; i++)
        {
            var carving = room.Sprite($"Carving{Symbols[i].Name}", $"Level075/sym_{Symbols[i].Name.ToLowerInvariant()}", new Vector3(-1.85f, 2.45f - (i * 0.85f), 0f), RoomLayer.Furniture + 1);
            var sprite = carving.GetComponent<SpriteRenderer>()!;
            sprite.Color = Carved;
            carvings.Add(sprite);
        }

        room.Prop("WandHolder", "Level075/holder", HolderPosition, 0.8f, 0.32f, RoomLayer.Item + 1);
        var wand = room.Sprite("Wand", "Level075/wand", WandPosition, RoomLayer.Item);
        wand.Add(new BoxCollider2D(0.45f, 1.5f));
        var wandButton = wand.Add(new TapButton());

        var area = room.Root.AddChild("DrawingArea", new BoxCollider2D(AreaSize.X, AreaSize.Y));
        area.LocalPosition = CircleCentre;
        var drawing = area.Add(new Level075DrowSymbol
        {
            references = Symbols.Select(symbol => AddReference(room, area, symbol.Name, symbol.Dots)).ToList(),
            sumbols = carvings,
            magicSick = wand,
            controller = room.Controller,
            starMagicStick = room.Star("StarWand", WandPosition),
        });
        wandButton.onTap += drawing.ClickMagicStick;
        return room.Root;
    }

    /// <summary>A symbol's dots in the circle, hidden, under a node that starts inactive.</summary>
    private static Level075Reference AddReference(Room room, Node area, string name, Vector2[] dots)
    {
        var node = area.AddChild(new Node(name));
        var reference = node.Add(new Level075Reference());
        for (var i = 0; i < dots.Length; i++)
        {
            reference.points.Add(room.Hidden($"{name}Dot{i + 1}", "Level075/dot", new Vector3(dots[i], 0f), RoomLayer.Prop + 3, node).Add(new Level075Point()));
        }

        node.SetActive(false);
        return reference;
    }
}
