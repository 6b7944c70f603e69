using System.Numerics;

namespace Lockwork.Game.Levels.Shared;

/// <summary>Furnishings that make a bare room a place; they take no part in its puzzle.</summary>
public static class RoomDecor
{
    private const float SideShelfX = 1.85f;
    private const float SideShelfWidth = 1f;
    private const float CandleAboveSurface = 0.41f;

    /// <summary>A candle on a small shelf on either side of the door, the shelves at <paramref name="height"/>.</summary>
    public static void CandleShelves(Room room, float height)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            var surface = room.Shelf($"{name}CandleShelf", new Vector2(side * SideShelfX, height), SideShelfWidth);
            room.Sprite($"{name}Candle", "Common/candle", new Vector3(side * SideShelfX, surface + CandleAboveSurface, 0f), RoomLayer.Prop);
        }
    }
}
