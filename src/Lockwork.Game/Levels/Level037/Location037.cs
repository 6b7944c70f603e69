/*
 * Builds the bell room, with both the playable bells and the card's clue drawn from the one Bells
 * table. Each bell is a still hanger that carries the collider and the Level037Button, with a
 * child sprite that swings. A tap sends the bell's symbol to the shared Level037BtnController
 * through PutValue; its notCorrectValue event shakes the card, while its onComplete event disables
 * the colliders, finishes the level and wiggles the door.
 */
using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level037;

/// <summary>
/// Four bells on a wooden yoke under the door. The ringer's card on the wall lists the peal top to
/// bottom, each bell drawn in its own colour and size, so it can be rung with the sound off too.
/// </summary>
public static class Location037
{
    public const int Id = 37;

    /// <summary>The peal: the bells' symbols in the card's order.</summary>
    public const string ValidValue = "3142";

    private const float HangY = -0.78f;
    private const float BellWidth = 0.9f;
    private const float BellHeight = 1.1f;
    private const float IconScale = 0.4f;
    private const float CardFont = 22f;

    private static readonly Vector3 CardPosition = new(-1.85f, 1.45f, 0f);
    private static readonly Vector2 ShelfPosition = new(1.85f, 1.1f);

    /// <summary>
    /// Every symbol in ValidValue needs an entry here, because AddCard looks it up with First,
    /// which throws when nothing matches. Scale sizes the sprite, the collider and the card icon
    /// alike.
    /// </summary>
    private static readonly (string Value, string Colour, float Scale, float X)[] Bells =
    [
        ("1", "#f2c14e", 1f, -1.5f),
        ("2", "#e07a4f", 0.86f, -0.5f),
        ("3", "#a9c6e3", 0.74f, 0.5f),
        ("4", "#78c27a", 0.62f, 1.5f),
    ];

    [Fragment("Locations/Location037")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var yoke = room.Sprite("Yoke", "Level037/beam", new Vector3(0f, RoomBuilder.FloorY, 0f), RoomLayer.Furniture);
        Room.AddShadow(yoke, new Vector3(-2.07f, 0f, 0f), 0.5f);
        Room.AddShadow(yoke, new Vector3(2.07f, 0f, 0f), 0.5f);
        var card = AddCard(room);
        var surface = room.Shelf("Shelf", ShelfPosition, 1.1f);
        room.Prop("Candle", "Common/candle", new Vector3(ShelfPosition.X, surface + 0.45f, 0f), 0.4f, 0.45f);

        var peal = room.Root.AddChild("Peal", new Level037BtnController { validValue = ValidValue, controller = room.Controller, door = room.Door })
            .GetComponent<Level037BtnController>()!;
        peal.notCorrectValue += () => card.Wiggle(0.3f, 0.1f);
        foreach (var (value, colour, scale, x) in Bells)
        {
            // The hanger itself is not scaled, so the box is sized here and shifted down half its
            // height to hang from the pivot: scale 0.86 gives 0.774 by 0.946 with offset -0.473.
            var collider = new BoxCollider2D(BellWidth * scale, BellHeight * scale) { Offset = new Vector2(0f, -BellHeight * scale / 2f) };
            var hanger = room.Root.AddChild($"Bell{value}", collider);
            hanger.LocalPosition = new Vector3(x, HangY, 0f);
            var bell = hanger.AddChild("Bell", new SpriteRenderer("Level037/bell", RoomLayer.Prop) { Color = Color.FromHex(colour) });
            bell.LocalScale = new Vector3(scale, scale, 1f);
            hanger.Add(new Level037Button
            {
                bell = bell,
                value = value,
                btnController = peal,
                star = room.Star("Star", new Vector3(x, HangY - (BellHeight * scale / 2f), 0f)),
            });
            peal.buttons.Add(collider);
        }

        return room.Root;
    }

    /// <summary>The clue: one bell per stroke of the peal, top to bottom, numbered.</summary>
    private static Node AddCard(Room room)
    {
        var card = room.Sprite("Card", "Level037/card", CardPosition, RoomLayer.Furniture);
        for (var i = 0; i < ValidValue.Length; i++)
        {
            var (_, colour, scale, _) = Bells.First(b => b.Value == ValidValue[i].ToString());
            // Rows step down the card: 0.62, 0.2, -0.22 and -0.64 for the four strokes.
            var y = 0.62f - (i * 0.42f);
            card.AddChild($"Stroke{i + 1}", new TextMesh((i + 1).ToString(CultureInfo.InvariantCulture), CardFont, RoomLayer.Furniture + 1) { Color = Color.FromHex("#4d6275"), Bold = true })
                .LocalPosition = new Vector3(-0.24f, y - 0.02f, 0f);
            // Raised by half its drawn height because the bell picture hangs down from its origin,
            // which centres it on the row; stroke 1 is bell 3, so 1.1 × 0.4 × 0.74 / 2 is about
            // 0.163.
            var icon = room.Sprite($"Icon{i + 1}", "Level037/bell", new Vector3(0.12f, y + (BellHeight * IconScale * scale / 2f), 0f), RoomLayer.Furniture + 1, card);
            icon.GetComponent<SpriteRenderer>()!.Color = Color.FromHex(colour);
            icon.LocalScale = new Vector3(IconScale * scale, IconScale * scale, 1f);
        }

        return card;
    }
}
