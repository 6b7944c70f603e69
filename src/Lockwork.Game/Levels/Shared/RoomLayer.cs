namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// Sprite orders every room shares. The pointer takes the front-most collider, so anything a player
/// touches sits above the door and the furniture it stands on.
/// </summary>
public static class RoomLayer
{
    public const int Wall = -100;
    public const int Floor = -90;
    public const int Passage = -82;
    public const int Door = -81;
    public const int DoorFrame = -80;

    /// <summary>Shelves, tables, wall fittings: what props stand on or hang from.</summary>
    public const int Furniture = -40;

    public const int Shadow = -30;

    /// <summary>Things fixed on the door (lock plates, bolts).</summary>
    public const int OnDoor = -20;

    public const int Prop = 0;

    /// <summary>Items the player carries across the room.</summary>
    public const int Item = 20;

    public const int Marker = 60;
}
