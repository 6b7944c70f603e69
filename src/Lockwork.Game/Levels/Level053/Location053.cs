using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level053;

/// <summary>
/// Four white stones on a ledge under the door, an arrow over the one to paint, and paint pots on
/// the floor; the green pot is shut in the wall cupboard. The painting by the door shows the row in
/// its right colours; painted so, the key drops from above for the lock.
/// </summary>
public static class Location053
{
    public const int Id = 53;

    public static readonly Color32 Red = new(220, 70, 60);
    public static readonly Color32 Blue = new(70, 125, 225);
    public static readonly Color32 Yellow = new(245, 205, 60);
    public static readonly Color32 Green = new(95, 185, 80);

    /// <summary>The row's right colours, left to right (the painting order).</summary>
    public static readonly Color32[] Row = [Yellow, Green, Red, Blue];

    private const float StoneSpacing = 0.75f;
    private const float ArrowHeight = 0.55f;
    private const float PaintingStoneScale = 0.32f;
    private const float CupboardPotScale = 0.55f;

    /// <summary>Each paint's emblem: on the pot's front, on a painted stone and on the picture's stones.</summary>
    private const float PotMark = 0.24f;
    private const float StoneMark = 0.24f;
    private const float PaintedStoneMark = 0.13f;
    private static readonly Vector3 MarkOnPot = new(0f, 0.28f, 0f);

    private static readonly Vector3 RowCentre = new(0f, -1.2f, 0f);
    private static readonly Vector3 CupboardPosition = new(1.8f, 0.2f, 0f);
    private static readonly Vector3 PaintingPosition = new(-1.8f, 0.25f, 0f);

    /// <summary>The key hangs out of sight above the room; it lands on the floor at local y = −2.</summary>
    private static readonly Vector3 KeyDropOrigin = new(1.45f, -0.6f, 0f);
    /// <summary>
    /// Local to the KeyDrop node at y = -0.6, so in the room's space the key starts at 4.6 and
    /// falls to -2.6.
    /// </summary>
    private const float KeyStartY = 5.2f;

    /// <summary>
    /// Green is left out because AddCupboard makes that pot; as Row needs green second, the right
    /// row can't be painted until the cupboard has been opened.
    /// </summary>
    private static readonly (string Name, Color32 Color, float X)[] FloorPots =
    [
        ("PotRed", Red, -1.7f),
        ("PotBlue", Blue, -0.6f),
        ("PotYellow", Yellow, 0.5f),
    ];

    [Fragment("Locations/Location053")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        AddPainting(room);

        var row = room.Root.AddChild("Stones", new Level053Stones()).GetComponent<Level053Stones>()!;
        row.Node.LocalPosition = RowCentre;
        room.Sprite("Ledge", "Level053/ledge", new Vector3(0f, -0.3f, 0f), RoomLayer.Furniture, row.Node);
        for (var i = 0; i < Row.Length; i++)
        {
            var stone = room.Sprite($"Stone{i + 1}", "Level053/stone", new Vector3(StoneX(i), 0f, 0f), RoomLayer.Prop, row.Node);
            row.stones.Add(stone.Add(new Level053Stone { validColor = Row[i], mark = ColourMark.Attach(stone, null, StoneMark) }));
        }

        row.arrow = room.Sprite("Arrow", "Common/arrow", new Vector3(StoneX(0), ArrowHeight, 0f), RoomLayer.Prop, row.Node);
        row.arrow.LocalRotation = new Vector3(0f, 0f, -90f);
        row.arrow.LocalScale = new Vector3(0.55f, 0.55f, 1f);

        var key = AddKey(room, row);
        foreach (var (name, color, x) in FloorPots)
        {
            AddPot(room, row, name, color, new Vector3(x, RoomBuilder.FloorY, 0f), shadow: true);
        }

        AddCupboard(room, row);
        var lockPlate = room.LockPlate();
        key.obj = lockPlate;
        lockPlate.Add(new Level053Door
        {
            keyEntity = key,
            controller = room.Controller,
            starLock = room.Star("StarLock", Vector3.Zero, lockPlate),
            starKey = row.starKey,
        });
        return room.Root;
    }

    /// <summary>The emblem of one of the room's paints; white (a washed stone) has none.</summary>
    public static MarkSymbol? SymbolOf(Color32 color) =>
        color == Red ? MarkSymbol.Heart
        : color == Blue ? MarkSymbol.Drop
        : color == Yellow ? MarkSymbol.Sun
        : color == Green ? MarkSymbol.Leaf
        : null;

    /// <summary>
    /// Centres the row on its node: four stones give (0 - 1.5) * 0.75 = -1.125, then -0.375, 0.375
    /// and 1.125. Dividing by 2f keeps the half; integer division would give 1 and shift the row.
    /// </summary>
    private static float StoneX(int index) => (index - ((Row.Length - 1) / 2f)) * StoneSpacing;

    private static Entity AddKey(Room room, Level053Stones row)
    {
        var drop = room.Root.AddChild("KeyDrop");
        drop.LocalPosition = KeyDropOrigin;
        var entity = new Entity();
        var key = drop.AddChild("Key", new SpriteRenderer("Common/key_gold", RoomLayer.Item), new BoxCollider2D(0.7f, 0.4f) { Enabled = false }, entity);
        key.LocalPosition = new Vector3(0f, KeyStartY, 0f);
        Room.AddShadow(key, new Vector3(0f, -0.1f, 0f), 0.55f);
        row.key = key.GetComponent<Collider2D>()!;
        row.starKey = room.Star("StarKey", Vector3.Zero, key);
        return entity;
    }

    private static Level053Paint AddPot(Room room, Level053Stones row, string name, Color32 color, Vector3 position, bool shadow)
    {
        var paint = new Level053Paint { color = color, stonesController = row };
        var pot = shadow
            ? room.Prop(name, "Level053/pot", position, 0.7f, 0f)
            : room.Sprite(name, "Level053/pot", position);
        pot.Add(new BoxCollider2D(0.66f, 0.8f) { Offset = new Vector2(0f, 0.4f) });
        pot.Add(paint);
        var paintInPot = room.Sprite("Paint", "Level053/pot_paint", Vector3.Zero, RoomLayer.Prop + 1, pot);
        paintInPot.GetComponent<SpriteRenderer>()!.Color = color;
        ColourMark.Attach(paintInPot, SymbolOf(color), PotMark, MarkOnPot);
        paint.star = room.Star("Star", new Vector3(0f, 0.4f, 0f), pot);
        return paint;
    }

    /// <summary>The wall cupboard with the green pot standing on its lower shelf behind closed doors.</summary>
    private static void AddCupboard(Room room, Level053Stones row)
    {
        room.Sprite("Cupboard", "Level053/cupboard_closed", CupboardPosition, RoomLayer.Furniture);
        var greenPaint = AddPot(room, row, "PotGreen", Green, CupboardPosition + new Vector3(0f, -0.47f, 0f), shadow: false);
        greenPaint.Node.LocalScale = new Vector3(CupboardPotScale, CupboardPotScale, 1f);
        var potCollider = greenPaint.Node.GetComponent<Collider2D>()!;
        potCollider.Enabled = false;
        // Hides the paint as well as the pot, since the paint is a child with its own renderer.
        // Level053ShopDoor fades the same sprites back in, then enables the collider.
        foreach (var sprite in greenPaint.Node.SelfAndDescendants().Select(n => n.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>())
        {
            sprite.Color = sprite.Color.WithAlpha(0f);
        }

        // The tap target is the open-door picture laid over the closed one; Level053ShopDoor fades
        // it in, so both share CupboardPosition.
        var shop = room.Hidden("ShopDoor", "Level053/cupboard_open", CupboardPosition, RoomLayer.Furniture + 1);
        shop.Add(new BoxCollider2D(0.96f, 1.1f));
        shop.Add(new Level053ShopDoor { greenPaint = potCollider });
    }

    /// <summary>The clue: the row of stones painted small, each in its right colour.</summary>
    private static void AddPainting(Room room)
    {
        var painting = room.Sprite("Painting", "Level053/painting", PaintingPosition, RoomLayer.Furniture);
        for (var i = 0; i < Row.Length; i++)
        {
            var stone = room.Sprite($"PaintedStone{i + 1}", "Level053/stone", new Vector3(StoneX(i) * 0.28f, -0.1f, 0f), RoomLayer.Furniture + 1, painting);
            stone.LocalScale = new Vector3(PaintingStoneScale, PaintingStoneScale, 1f);
            stone.GetComponent<SpriteRenderer>()!.Color = Row[i];
            ColourMark.Attach(stone, SymbolOf(Row[i]), PaintedStoneMark);
        }
    }
}
