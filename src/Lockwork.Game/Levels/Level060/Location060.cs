using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level060;

/// <summary>
/// A shrine of eight idols, four pairs, on a shelf and on the floor. They show for two seconds and
/// are covered; the player lifts two covers at a time, and a matching pair glows for good.
/// </summary>
public static class Location060
{
    public const int Id = 60;

    private static readonly string[] Kinds = ["Level060/idol_owl", "Level060/idol_frog", "Level060/idol_cat", "Level060/idol_fish"];

    /// <summary>The pair each idol belongs to: the shelf row first, left to right, then the floor row.</summary>
    public static readonly int[] Ids = [0, 1, 2, 3, 2, 0, 3, 1];

    private static readonly float[] Columns = [-1.65f, -0.55f, 0.55f, 1.65f];

    private const float ShelfY = -1.45f;
    private const float ShelfWidth = 4.5f;
    private const float IdolHalfHeight = 0.48f;

    [Fragment("Locations/Location060")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceCave));
        var shelfTop = room.Shelf("Shelf", new Vector2(0f, ShelfY), ShelfWidth);
        var rows = new[] { shelfTop + IdolHalfHeight, RoomBuilder.FloorY + IdolHalfHeight - 0.2f };

        var idolsNode = room.Root.AddChild(new Node("Idols"));
        var idols = idolsNode.Add(new Level060IdolsController { controller = room.Controller });
        for (var i = 0; i < Ids.Length; i++)
        {
            var position = new Vector3(Columns[i % Columns.Length], rows[i / Columns.Length], 0f);
            idols.idols.Add(AddIdol(room, idolsNode, idols, i, position));
        }

        return room.Root;
    }

    private static Level060Idol AddIdol(Room room, Node parent, Level060IdolsController idols, int index, Vector3 position)
    {
        var node = room.Prop($"Idol{index + 1}", Kinds[Ids[index]], position, shadowWidth: 0.8f, drop: IdolHalfHeight, RoomLayer.Prop, parent);
        node.Add(new BoxCollider2D(0.8f, 1.0f));
        var glow = room.Hidden("Glow", "Level060/idol_glow", Vector3.Zero, RoomLayer.Prop - 1, node);
        var cover = room.Hidden("Cover", "Level060/idol_cover", new Vector3(0f, 0.02f, 0f), RoomLayer.Prop + 1, node);
        return node.Add(new Level060Idol
        {
            emptyIdol = cover.GetComponent<SpriteRenderer>()!,
            glow = glow.GetComponent<SpriteRenderer>()!,
            idolsController = idols,
            id = Ids[index],
            star = room.Star($"Star{index + 1}", position),
        });
    }
}
