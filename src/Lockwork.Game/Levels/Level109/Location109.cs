using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level109;

/// <summary>
/// Three pale will-o'-the-wisps drift over the floor; three stone bowls on the wall are ringed in
/// their colours. Each wisp dropped on its own bowl settles there and burns bright; with all three
/// in place the door opens.
/// </summary>
public static class Location109
{
    public const int Id = 109;

    private const float LooseAlpha = 0.55f;

    /// <summary>Each wisp's emblem in its flame and on the front of its bowl.</summary>
    private const float Emblem = 0.24f;
    private static readonly Vector3 MarkInWisp = new(0f, -0.12f, 0f);
    private static readonly Vector3 MarkOnBowl = new(0f, -0.08f, 0f);

    private static readonly Vector3 BowlBelowSpot = new(0f, -0.3f, 0f);

    public static readonly (string Name, Color32 Color, Vector3 Start, Vector3 Bowl)[] Wisps =
    [
        ("WispBlue", new(110, 180, 255), new(1.5f, -2.0f, 0f), new(-1.75f, 0.2f, 0f)),
        ("WispGreen", new(130, 240, 140), new(-1.4f, -3.0f, 0f), new(1.75f, 0.2f, 0f)),
        ("WispViolet", new(205, 140, 255), new(0.4f, -3.35f, 0f), new(0f, -1.25f, 0f)),
    ];

    [Fragment("Locations/Location109")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var wispsNode = room.Root.AddChild(new Node("Wisps"));
        var wisps = wispsNode.Add(new Level109WispsController { controller = room.Controller });
        foreach (var (name, color, start, bowlAt) in Wisps)
        {
            // The bowl's node is the spot a wisp burns on, just above its rim.
            var bowl = room.Root.AddChild(new Node($"{name}Bowl"));
            bowl.LocalPosition = bowlAt;
            var stone = room.Sprite("Stone", "Level109/bowl", BowlBelowSpot, RoomLayer.Furniture, bowl);
            room.Sprite("Ring", "Level109/ring", new Vector3(0f, 0.12f, 0f), RoomLayer.Furniture + 1, stone)
                .GetComponent<SpriteRenderer>()!.Color = color;
            ColourMark.Attach(stone, MarkSymbols.Of(name["Wisp".Length..]), Emblem, MarkOnBowl, RoomLayer.Furniture + 2);

            var wisp = room.Item(name, "Level109/wisp", start, new Vector2(0.7f, 0.7f), new Entity { obj = bowl, minDistance = 0.5f });
            wisp.SetParent(wispsNode, keepWorld: true);
            wisp.GetComponent<SpriteRenderer>()!.Color = ((Color)color).WithAlpha(LooseAlpha);
            ColourMark.Attach(wisp, MarkSymbols.Of(name["Wisp".Length..]), Emblem, MarkInWisp);
            wisps.wisps.Add(wisp.Add(new Level109Wisp { wispsController = wisps, star = room.Star($"Star{name}", bowlAt) }));
        }

        return room.Root;
    }
}
