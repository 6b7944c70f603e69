/*
 * Builds the room's nodes and hands each puzzle component the ones it drives, so coins, keypad,
 * holder disk and shelf disk are made in that order. Using the shelf disk activates the holder
 * disk, which lights the gold coins and opens the keypad for the sun code. That code makes the
 * holder disk tappable, and its turn lights the silver coins and sets the keypad to the moon code.
 * Both codes are read from the coin table, so board and answers stay in step.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level149;

/// <summary>
/// A board of eight tarnished coins under the door, each stamped with a digit. The sun disk on the
/// shelf, set in the holder, makes the gold coins shine: their digits, left to right, are the
/// keypad's first code. Turned to its moon side, the disk makes the silver ones shine for the second.
/// </summary>
public static class Location149
{
    public const int Id = 149;

    /// <summary>The coins left to right: the gold digits give <see cref="SunCode"/>, the silver ones <see cref="MoonCode"/>.</summary>
    public static readonly (char Digit, Level149CoinColor Color)[] Coins =
    [
        ('3', Level149CoinColor.Gold), ('6', Level149CoinColor.Silver), ('2', Level149CoinColor.Silver), ('8', Level149CoinColor.Gold),
        ('9', Level149CoinColor.Silver), ('1', Level149CoinColor.Gold), ('5', Level149CoinColor.Gold), ('7', Level149CoinColor.Silver),
    ];

    /// <summary>
    /// Static fields initialise from top to bottom, so this must stay below Coins, which would
    /// otherwise still be null here. The gold digits in table order are 3, 8, 1 and 5, giving
    /// "3815"; the silver ones give "6297".
    /// </summary>
    public static readonly string SunCode = CodeOf(Level149CoinColor.Gold);
    public static readonly string MoonCode = CodeOf(Level149CoinColor.Silver);

    /// <summary>
    /// Paired with Coins by index: a coin added there needs an x here, or Build fails on the
    /// lookup.
    /// </summary>
    private static readonly float[] CoinX = [-1.88f, -1.38f, -0.88f, -0.38f, 0.38f, 0.88f, 1.38f, 1.88f];
    private const float BoardY = -0.78f;
    private static readonly Vector3 DiskPosition = new(-1.75f, 1.05f, 0f);
    private static readonly Vector3 TopDiskPosition = new(0f, -1.72f, 0f);
    private static readonly Vector3 KeypadPosition = new(1.8f, 1.1f, 0f);
    private static readonly Color StampColor = new(0.3f, 0.22f, 0.12f);

    [Fragment("Locations/Location149")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        room.Sprite("CoinBoard", "Level149/coin_board", new Vector3(0f, BoardY, 0f), RoomLayer.Furniture);
        var coins = Coins.Select((coin, i) =>
        {
            var node = room.Sprite($"Coin{i + 1}", "Level149/coin_dark", new Vector3(CoinX[i], BoardY, 0f));
            // Layered between the coin and its digit so the stamp stays visible over the shine.
            // The sprite name comes from the enum member, Gold giving coin_gold_light, so renaming
            // a member changes the path.
            var light = room.Hidden("Light", $"Level149/coin_{coin.Color.ToString().ToLowerInvariant()}_light", Vector3.Zero, RoomLayer.Prop + 1, node);
            var digit = room.Sprite("Digit", $"Common/digit_{coin.Digit}", Vector3.Zero, RoomLayer.Prop + 2, node);
            digit.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            digit.GetComponent<SpriteRenderer>()!.Color = StampColor;
            return node.Add(new Level149Coin { color = coin.Color, coinLight = light.GetComponent<SpriteRenderer>()! });
        }).ToList();

        room.Prop("Holder", "Level149/holder", new Vector3(0f, -2.45f, 0f), 1.1f, 0.52f, RoomLayer.Furniture);
        var socket = room.Root.AddChild("Socket");
        socket.LocalPosition = TopDiskPosition;

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        Room.Conceal(keypad.Add(new BoxCollider2D(0.88f, 1.28f)).Node);
        var keyboard = keypad.Add(new Level149KeyBoard
        {
            controller = room.Controller,
            sunValue = SunCode,
            moonValue = MoonCode,
            star = room.Star("StarKeypad", KeypadPosition),
            moonStar = room.Star("StarKeypadMoon", KeypadPosition),
        });

        var topDisk = room.Sprite("TopDisk", "Level149/disk_sun", TopDiskPosition, RoomLayer.Prop + 1);
        // Taps stay off until the sun code is in, when Level149TopDisk enables this collider
        // again.
        topDisk.Add(new CircleCollider2D(0.42f)).Enabled = false;
        topDisk.Add(new Level149TopDisk { coins = coins, keyboard = keyboard, moon = "Level149/disk_moon", star = room.Star("StarTopDisk", TopDiskPosition) });
        topDisk.SetActive(false);

        var shelfTop = room.Shelf("Shelf", new Vector2(DiskPosition.X, DiskPosition.Y - 0.6f), 1.1f);
        // Half the disk's 0.8 height is added to the shelf top, so the disk stands on the shelf.
        var diskOnShelf = DiskPosition with { Y = shelfTop + 0.4f };
        var disk = room.Item("Disk", "Level149/disk_sun", diskOnShelf, new Vector2(0.8f, 0.8f), new Entity { obj = socket }, 0.8f, 0.4f);
        disk.Add(new Level149Disk { topDisk = topDisk.GetComponent<Level149TopDisk>()!, star = room.Star("StarDisk", diskOnShelf) });
        return room.Root;
    }

    private static string CodeOf(Level149CoinColor color) => string.Concat(Coins.Where(c => c.Color == color).Select(c => c.Digit));
}
