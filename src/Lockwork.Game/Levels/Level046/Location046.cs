using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level046;

/// <summary>
/// A wooden panel of four picture tiles bolted over the door. The sampler on the wall below shows
/// the pictures in the right order; a tap on a tile shows its next picture.
/// </summary>
public static class Location046
{
    public const int Id = 46;

    /// <summary>The pictures every tile cycles through, in order.</summary>
    public static readonly string[] Pictures = ["Level046/sun", "Level046/moon", "Level046/star", "Level046/drop"];

    /// <summary>The picture each tile shows at the start.</summary>
    public static readonly int[] StartStates = [0, 1, 2, 3];

    /// <summary>The picture each tile must show, as stitched on the sampler: star, sun, drop, moon.</summary>
    public static readonly int[] ValidStates = [2, 0, 3, 1];

    private const float TilePitch = 0.62f;
    private const float TileSize = 0.56f;
    private const float SamplerPitch = 0.5f;

    private static readonly Vector3 PanelCentre = new(0f, 1.4f, 0f);
    private static readonly Vector3 SamplerCentre = new(0f, -1.05f, 0f);

    [Fragment("Locations/Location046")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        AddSampler(room);
        room.Prop("Candle", "Common/candle", new Vector3(-1.7f, RoomBuilder.FloorY + 0.3f, 0f), shadowWidth: 0.5f, drop: 0.3f);

        // The panel's parent sits on the door, so the panel slides off from local x 0 to −4.
        var mount = room.Root.AddChild(new Node("PanelMount"));
        mount.LocalPosition = PanelCentre;
        var panel = room.Sprite("Panel", "Level046/panel", Vector3.Zero, RoomLayer.Furniture + 10, mount);
        var controller = panel.Add(new Level046ButtonController { sprites = [.. Pictures], controller = room.Controller });

        for (var i = 0; i < StartStates.Length; i++)
        {
            var x = (i - ((StartStates.Length - 1) / 2f)) * TilePitch;
            var tile = room.Sprite($"Button{i + 1}", "Level046/tile", new Vector3(x, 0f, 0f), RoomLayer.Prop, panel);
            tile.Add(new BoxCollider2D(TileSize, TileSize));
            var pic = room.Sprite("Picture", Pictures[StartStates[i]], new Vector3(0f, 0.02f, 0f), RoomLayer.Prop + 1, tile);
            controller.buttons.Add(tile.Add(new Level046Button
            {
                state = StartStates[i],
                validState = ValidStates[i],
                controller = controller,
                pic = pic.GetComponent<SpriteRenderer>()!,
            }));
        }

        return room.Root;
    }

    /// <summary>The framed sampler stitched with the four pictures in the order the tiles want.</summary>
    private static void AddSampler(Room room)
    {
        var sampler = room.Sprite("Sampler", "Level046/sampler", SamplerCentre, RoomLayer.Furniture);
        for (var i = 0; i < ValidStates.Length; i++)
        {
            var x = (i - ((ValidStates.Length - 1) / 2f)) * SamplerPitch;
            var stitch = room.Sprite($"Stitch{i + 1}", Pictures[ValidStates[i]], new Vector3(x, -0.04f, 0f), RoomLayer.Furniture + 1, sampler);
            stitch.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
    }
}
