using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level020;

/// <summary>
/// The twentieth room: five books out of order on a shelf below the door, each spine marked with
/// one to five dots and each a little taller than the one before. Slid past one another they trade
/// places; in order, one dot to five, they vanish and the door opens.
/// </summary>
public static class Location020
{
    private static readonly Vector2 ShelfCentre = new(0f, -1.7f);
    private const float ShelfWidth = 2.8f;
    private const float SlotSpacing = 0.45f;

    /// <summary>The book standing in each slot at the start, left to right.</summary>
    public static readonly int[] StartOrder = [3, 5, 1, 4, 2];

    [Fragment("Locations/Location020")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(20, GameSounds.Find(SoundNames.AmbienceTower));
        var shelfTop = room.Shelf("Shelf", ShelfCentre, ShelfWidth);

        var shelf = room.Root.AddChild("Bookshelf");
        shelf.LocalPosition = new Vector3(ShelfCentre.X, shelfTop, 0f);
        var shadow = room.Sprite("BooksShadow", "Rooms/shadow", new Vector3(0f, 0.02f, 0f), RoomLayer.Shadow, shelf);
        shadow.LocalScale = new Vector3(2.4f / 1.2f, 1f, 1f);
        var controller = shelf.Add(new Level020BooksController { controller = room.Controller, shadow = shadow.GetComponent<SpriteRenderer>()! });

        for (var slot = 0; slot < StartOrder.Length; slot++)
        {
            var number = StartOrder[slot];
            var book = room.Sprite($"Book{number}", $"Level020/book_{number}", new Vector3(SlotX(slot), 0f, 0f), RoomLayer.Prop, shelf);
            var height = 0.7f + ((number - 1) * 0.08f);
            book.Add(new BoxCollider2D(0.38f, height) { Offset = new Vector2(0f, height / 2f) });
            controller.books.Add(book.Add(new Level020Drag
            {
                booksController = controller,
                xPos = SlotX(number - 1),
                isLocalMove = true,
                holdY = true,
                star = room.Star($"StarBook{number}", new Vector3(SlotX(slot), shelfTop + 0.5f, 0f)),
            }));
        }

        RoomDecor.CandleShelves(room, height: 0.8f);
        return room.Root;
    }

    private static float SlotX(int slot) => (slot - 2) * SlotSpacing;
}
