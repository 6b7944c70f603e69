using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level125;

/// <summary>
/// A decorated tree before the door, its toys changing colour at each tap. A paper tag beside
/// each tier shows the toys that tier wants; when every tier holds its mix the door opens.
/// </summary>
public static class Location125
{
    public const int Id = 125;

    /// <summary>Top to bottom: each tier's toys in the tree's coordinates with their start colours, and the mix it wants (red, green, yellow).</summary>
    public static readonly Tier[] Tiers =
    [
        new(2.35f, [(-0.22f, Level125ToyColor.GREEN), (0.22f, Level125ToyColor.RED)], 1, 0, 1),
        new(1.6f, [(-0.45f, Level125ToyColor.RED), (0f, Level125ToyColor.RED), (0.45f, Level125ToyColor.YELLOW)], 1, 2, 0),
        new(0.8f, [(-0.7f, Level125ToyColor.YELLOW), (-0.25f, Level125ToyColor.GREEN), (0.25f, Level125ToyColor.GREEN), (0.7f, Level125ToyColor.RED)], 1, 1, 2),
    ];

    public static readonly string[] ToySprites = ["Level125/toy_red", "Level125/toy_green", "Level125/toy_yellow"];

    private const float ToyRadius = 0.2f;
    private const float TagX = -1.75f;
    private const float DotScale = 0.45f;
    private const float DotSpacing = 0.2f;

    /// <summary>Each colour's emblem on the toy's ball, on the tree and on the tags.</summary>
    private const float ToyMark = 0.2f;
    private const float DotMark = 0.28f;
    private static readonly Vector3 MarkOnToy = new(0f, -0.05f, 0f);

    /// <summary>The first dot sits this far right of the tag's centre.</summary>
    private const float FirstDot = -0.33f;

    private static readonly Vector3 TreeFoot = new(0.4f, -3.5f, 0f);

    public static string ToyName(int tier, int toy) => $"Toy{tier}_{toy}";

    [Fragment("Locations/Location125")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceFire));
        var treeNode = room.Sprite("Tree", "Level125/tree", TreeFoot, RoomLayer.Furniture);
        Room.AddShadow(treeNode, new Vector3(0f, 0.05f, 0f), 1.4f);
        var tree = treeNode.Add(new Level125Tree { controller = room.Controller, colors = [.. ToySprites] });

        for (var t = 0; t < Tiers.Length; t++)
        {
            var tier = Tiers[t];
            var part = room.Root.AddChild(new Node($"Tier{t}")).Add(new Level125Part
            {
                redToys = tier.Red,
                greenToys = tier.Green,
                yellowToys = tier.Yellow,
            });
            for (var i = 0; i < tier.Toys.Length; i++)
            {
                var (x, color) = tier.Toys[i];
                var toy = new Level125Toy { color = color, tree = tree };
                var toyNode = treeNode.AddChild(ToyName(t, i), new SpriteRenderer(ToySprites[(int)color], RoomLayer.Prop), new CircleCollider2D(ToyRadius), toy);
                toyNode.LocalPosition = new Vector3(x, tier.Height, 0f);
                toy.mark = ColourMark.Attach(toyNode, Level125Toy.SymbolOf(color), ToyMark, MarkOnToy);
                part.toys.Add(toy);
            }

            tree.parts.Add(part);
            AddTag(room, t, TreeFoot.Y + tier.Height);
        }

        return room.Root;
    }

    /// <summary>The paper tag beside a tier: one small toy for each toy of each colour the tier wants.</summary>
    private static void AddTag(Room room, int index, float height)
    {
        var tag = room.Sprite($"Tag{index}", "Level125/tag", new Vector3(TagX, height, 0f), RoomLayer.Furniture + 1);
        var tier = Tiers[index];
        var wanted = Enumerable.Repeat(0, tier.Red).Concat(Enumerable.Repeat(1, tier.Green)).Concat(Enumerable.Repeat(2, tier.Yellow)).ToList();
        for (var i = 0; i < wanted.Count; i++)
        {
            var dot = room.Sprite($"Wanted{i}", ToySprites[wanted[i]], new Vector3(FirstDot + (i * DotSpacing), 0f, 0f), RoomLayer.Furniture + 2, tag);
            ColourMark.Attach(dot, Level125Toy.SymbolOf((Level125ToyColor)wanted[i]), DotMark, MarkOnToy);
            dot.LocalScale = new Vector3(DotScale, DotScale, 1f);
        }
    }

    /// <summary>A tier of the tree: its height and toys in the tree's coordinates, and the mix it wants.</summary>
    public sealed record Tier(float Height, (float X, Level125ToyColor Color)[] Toys, int Red, int Green, int Yellow);
}
