using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level136;

/// <summary>
/// Level 136: a camel stands in the doorway with two flat humps. Fed the six thistles from the
/// shelf and the basket it fills both humps and ambles aside.
/// </summary>
public static class Location136
{
    public const int Id = 136;

    /// <summary>The camel walks along this line: it starts in the doorway and ends at local X 0.6.</summary>
    private static readonly Vector3 PathPosition = new(1.2f, -1.2f, 0f);
    private const float CamelStartX = -1.2f;

    /// <summary>Big enough to fill the doorway's lower half.</summary>
    private const float CamelScale = 1.3f;

    /// <summary>Both humps start sunk behind the back; three thistles raise one by 0.3.</summary>
    private static readonly Vector3[] HumpPositions = [new(-0.1f, 0.07f, 0f), new(0.55f, 0.07f, 0f)];

    private static readonly Vector2 ShelfPosition = new(-1.7f, 0.5f);
    private static readonly Vector3 BasketPosition = new(-1.75f, -2.75f, 0f);
    private static readonly Vector2 ThistleGrab = new(0.5f, 0.8f);

    /// <summary>Drops anywhere on the camel's body count.</summary>
    private const float EatDistance = 1.5f;

    [Fragment("Locations/Location136")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var path = room.Root.AddChild("CamelPath");
        path.LocalPosition = PathPosition;
        var camel = room.Prop("Camel", "Level136/camel", new Vector3(CamelStartX, 0f, 0f), shadowWidth: 2.2f, drop: 1.05f, RoomLayer.Furniture, path);
        camel.LocalScale = new Vector3(CamelScale, CamelScale, 1f);

        var humps = new List<Node>();
        for (var i = 0; i < HumpPositions.Length; i++)
        {
            humps.Add(room.Sprite($"Hump{i + 1}", "Level136/hump", HumpPositions[i], RoomLayer.Furniture - 1, camel));
        }

        var surface = room.Shelf("Shelf", ShelfPosition, 1.2f);
        room.Prop("Basket", "Level136/basket", BasketPosition, shadowWidth: 1f, drop: 0.28f, RoomLayer.Prop + 1);

        var thistles = new List<Entity>();
        for (var i = 0; i < 6; i++)
        {
            var onShelf = i < 3;
            var position = onShelf
                ? new Vector3(ShelfPosition.X - 0.4f + (0.4f * i), surface + 0.4f, 0f)
                : new Vector3(BasketPosition.X - 0.3f + (0.3f * (i - 3)), BasketPosition.Y + 0.35f, 0f);
            var thistle = new Entity { obj = camel, minDistance = EatDistance };
            room.Item($"Thistle{i + 1}", "Level136/thistle", position, ThistleGrab, thistle);
            thistles.Add(thistle);
        }

        camel.Add(new Level136Camel { thistlesEntity = thistles, humps = humps, controller = room.Controller });
        return room.Root;
    }
}
