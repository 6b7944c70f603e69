using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level142;

/// <summary>Three golden goblets on a table and a red ball: follow the ball through the mixing.</summary>
public static class Location142
{
    private const float GobletSpacing = 0.95f;
    private static readonly Vector3 TableFoot = new(0f, RoomBuilder.FloorY, 0f);

    /// <summary>Goblets stand with their rims on the table top.</summary>
    private static readonly Vector3 GobletRow = new(0f, -0.78f, -0.1f);

    [Fragment("Locations/Location142")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(142, GameSounds.Find(SoundNames.AmbienceTower));
        var table = room.Prop("Table", "Common/table", TableFoot, shadowWidth: 3.2f, drop: 0f, RoomLayer.Furniture);
        table.LocalScale = new Vector3(1.6f, 1f, 1f);

        var mixing = new Level142Mixing();
        var gobletController = new Level142GobletController { controller = room.Controller };
        mixing.gobletController = gobletController;
        var row = room.Root.AddChild("Goblets", gobletController, mixing);
        row.LocalPosition = GobletRow;

        for (var i = 0; i < 3; i++)
        {
            var collider = new BoxCollider2D(0.8f, 1.1f) { Enabled = false };
            var goblet = new Level142Goblet { gobletController = gobletController };
            var node = row.AddChild($"Goblet{i}", new SpriteRenderer("Level142/goblet", RoomLayer.Prop) { Color = Color.White.WithAlpha(0.5f) }, collider, goblet);
            node.LocalPosition = new Vector3((i - 1) * GobletSpacing, 0f, 0f);
            goblet.star = room.Star("Star", new Vector3(0f, 0.15f, -0.05f), node);
            gobletController.goblets.Add(goblet);
        }

        // Before the first closing the ball lies in plain sight under the middle goblet.
        gobletController.ball = room.Sprite("Ball", "Level142/ball", new Vector3(0f, -0.37f, 0.01f), RoomLayer.Prop, row);
        return room.Root;
    }
}
