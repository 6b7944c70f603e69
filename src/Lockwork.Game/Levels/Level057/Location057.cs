/*
 * Builds the potion room as a node tree and returns its root. Build places the mortar, the three
 * items, the cloth patch, the haze and the door tap, then hands references to a Level057Mortar,
 * which runs the recipe through the items' onUse events. What is set here is the starting state:
 * colliders that are off and items without a target are released later by Level057Mortar and
 * Level057Patch.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level057;

/// <summary>
/// A herbalist's corner: a stone mortar on the table, a branch on the floor, a pestle on the shelf
/// and a vial behind a cloth patch. The recipe on the wall shows the order; the finished potion,
/// tasted, gives the strength to break the door open.
/// </summary>
public static class Location057
{
    public const int Id = 57;

    private static readonly Vector3 TablePosition = new(0f, -2.6f, 0f);
    private static readonly Vector3 MortarPosition = new(0f, -0.98f, 0f);
    private static readonly Vector3 BranchPosition = new(-1.6f, -2.85f, 0f);
    private static readonly Vector2 PestleShelf = new(1.78f, -0.1f);
    private static readonly Vector2 VialShelf = new(-1.78f, 0.45f);
    private static readonly Vector3 RecipePosition = new(1.8f, 2.05f, 0f);

    /// <summary>The potion's place deep in the bowl before the last crush lifts it up.</summary>
    private static readonly Vector3 PotionLow = new(0f, 0.12f, 0f);

    /// <summary>
    /// The last crush brings the potion from this scale to 1 while lifting it from 0.12 to 0.35.
    /// </summary>
    private const float PotionLowScale = 0.6f;
    private const float SmallShelf = 1.0f;
    private const float RecipeScale = 0.85f;

    [Fragment("Locations/Location057")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        room.Sprite("Recipe", "Level057/recipe", RecipePosition, RoomLayer.Furniture).LocalScale = new Vector3(RecipeScale, RecipeScale, 1f);
        room.Prop("Table", "Common/table", TablePosition, shadowWidth: 2.2f, drop: -0.02f, RoomLayer.Furniture);

        var mortarNode = room.Prop("Mortar", "Level057/mortar", MortarPosition, shadowWidth: 1.3f, drop: 0.45f);
        // Starts off so that the mortar takes no taps as a finished potion; PestleUse turns it on
        // at the last step. Level057Mortar finds it with GetComponent, so both must sit on the
        // same node.
        mortarNode.Add(new BoxCollider2D(1.3f, 0.95f) { Enabled = false });
        var wrapper = mortarNode.AddChild(new Node("BranchWrapper"));
        wrapper.LocalPosition = new Vector3(0f, 0.16f, 0f);
        // Hangs under the wrapper because crushing squashes the wrapper's height; the potion is a
        // direct child of the mortar and so keeps its shape.
        var branchInside = room.Hidden("BranchInside", "Level057/branch_in_mortar", Vector3.Zero, RoomLayer.Prop + 1, wrapper);
        var potion = room.Hidden("Potion", "Level057/potion_in_mortar", PotionLow, RoomLayer.Prop + 2, mortarNode);
        potion.LocalScale = new Vector3(PotionLowScale, PotionLowScale, 1f);

        // Only the branch has a target from the start. Level057Mortar gives the pestle and the
        // vial theirs as each step comes, which keeps the recipe in order.
        var branch = new Entity { obj = mortarNode };
        room.Item("Branch", "Level057/branch", BranchPosition, new Vector2(1.1f, 0.6f), branch, shadowWidth: 1.0f, drop: 0.2f);

        var pestleTop = room.Shelf("PestleShelf", PestleShelf, SmallShelf);
        var pestle = new Entity();
        // The 0.55 is half the item's 1.1 height, which stands it on the height Shelf returned;
        // the vial's 0.4 is likewise half of 0.8.
        room.Item("Pestle", "Level057/pestle", new Vector3(PestleShelf.X, pestleTop + 0.55f, 0f), new Vector2(0.5f, 1.1f), pestle);

        var vialTop = room.Shelf("VialShelf", VialShelf, SmallShelf);
        var vialPosition = new Vector3(VialShelf.X, vialTop + 0.4f, 0f);
        var vial = new Entity();
        var vialNode = room.Item("Vial", "Level057/vial", vialPosition, new Vector2(0.55f, 0.8f), vial);
        var vialCollider = vialNode.GetComponent<Collider2D>()!;
        // Stays off until the patch has faded out, when Level057Patch turns it on.
        vialCollider.Enabled = false;
        room.Root.AddChild("Patch", new SpriteRenderer("Level057/patch", RoomLayer.Item + 1), new BoxCollider2D(1.1f, 1.1f), new Level057Patch { vial = vialCollider })
            .LocalPosition = vialPosition + new Vector3(0f, 0.05f, 0f);

        var blur = room.Hidden("Blur", "Level057/blur", Vector3.Zero, RoomLayer.Marker - 1);
        var doorCollider = room.Door.GetComponent<Collider2D>()!;
        // Turned on by Level057Mortar once the haze has fully faded in, so the door can't be
        // tapped before the potion is tasted.
        doorCollider.Enabled = false;
        var mortar = mortarNode.Add(new Level057Mortar
        {
            pestle = pestle,
            branch = branch,
            vial = vial,
            branchOnMortar = branchInside.GetComponent<SpriteRenderer>()!,
            posionOnMortar = potion.GetComponent<SpriteRenderer>()!,
            blur = blur.GetComponent<SpriteRenderer>()!,
            branchWrapper = wrapper,
            controller = room.Controller,
            door = doorCollider,
            starBranch = room.Star("StarBranch", BranchPosition),
            starPestle = room.Star("StarPestle", new Vector3(PestleShelf.X, pestleTop + 0.55f, 0f)),
            starVial = room.Star("StarVial", vialPosition),
            starMortar = room.Star("StarMortar", MortarPosition),
            starDoor = room.Star("StarDoor", RoomBuilder.DoorCentre),
        });
        var doorTap = room.Door.Add(new TapButton());
        doorTap.onTap += mortar.OpenDoor;
        return room.Root;
    }
}
