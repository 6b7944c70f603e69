using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level100;

/// <summary>
/// Four brass sliders on a notched board under the door; a card on the door marks a notch for each
/// slider. Set them as the card shows and it folds away for the next; after the fourth card the
/// door swings aside.
/// </summary>
public static class Location100
{
    public const int Id = 100;

    /// <summary>The notch each slider must reach, card by card (rows) and slider by slider (columns).</summary>
    public static readonly int[][] Cards =
    [
        [2, 5, 1, 3],
        [4, 0, 6, 2],
        [6, 3, 2, 5],
        [1, 6, 4, 0],
    ];

    private const float SliderPitch = 0.6f;
    private const float LowestNotch = -2.15f;
    private const float NotchPitch = 0.2f;
    private const float ColumnPitch = 0.3f;
    private const float BottomRow = -0.66f;
    private const float RowPitch = 0.22f;

    private static readonly Vector3 BoardPosition = new(0f, -1.55f, 0f);
    private static readonly Vector3 CardOffset = new(0f, 0.2f, 0f);

    [Fragment("Locations/Location100")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        room.Sprite("Board", "Level100/board", BoardPosition, RoomLayer.Furniture);

        var door = room.Door.Add(new Level100Door { controller = room.Controller });
        var cards = Enumerable.Range(0, Cards.Length).Select(i => AddCard(room, i)).ToArray();
        door.pic_1 = cards[0];
        door.pic1_2 = door.pic1_1 = cards[1];
        door.pic2_2 = door.pic2_1 = cards[2];
        door.pic3_2 = cards[3];

        var heights = Enumerable.Range(0, Level100Controller.StateCount).Select(notch => LowestNotch + (notch * NotchPitch)).ToList();
        for (var i = 0; i < Cards[0].Length; i++)
        {
            var x = (i - ((Cards[0].Length - 1) / 2f)) * SliderPitch;
            var slider = room.Sprite($"Slider{i + 1}", "Level100/peg", new Vector3(x, heights[0], 0f));
            slider.Add(new BoxCollider2D(0.5f, 0.4f));
            door.controllers.Add(slider.Add(new Level100Controller
            {
                heigth = heights,
                values = [.. Cards.Select(card => card[i])],
                doorController = door,
                star = room.Star($"StarSlider{i + 1}", new Vector3(x, heights[0], 0f)),
            }));
        }

        return room.Root;
    }

    /// <summary>A card on the door with a red mark in each slider's column at the notch it asks for; all but the first start folded.</summary>
    private static Node AddCard(Room room, int index)
    {
        var card = room.OnDoor($"Card{index + 1}", "Level100/card", CardOffset);
        if (index > 0)
        {
            card.LocalScale = new Vector3(1f, 0f, 1f);
        }

        var marks = Cards[index];
        for (var column = 0; column < marks.Length; column++)
        {
            var spot = new Vector3((column - ((marks.Length - 1) / 2f)) * ColumnPitch, BottomRow + (marks[column] * RowPitch), 0f);
            var mark = room.Sprite($"Mark{column + 1}", "Level100/mark", spot, RoomLayer.OnDoor + 1, card);
            mark.Add(new DoorFixture { door = room.DoorSprite });
        }

        return card;
    }
}
