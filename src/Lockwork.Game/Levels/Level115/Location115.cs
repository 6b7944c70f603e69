/*
 * Builds the room for level 115, where colour passes from bottle to glass to kettle. The kettle is
 * made first because each glass keeps a reference to it, and the glasses come before the bottles
 * because the bottles take the glass nodes as their targets. A bottle calls AddPotion on the glass
 * it was used on, and the glass sends the kettle one letter. The door plate is drawn from the same
 * Order that the kettle checks.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level115;

/// <summary>
/// An alchemist's room: red, yellow and blue potions on the left shelf, three empty glasses on the
/// right one, a closed kettle on the floor; a plate on the door shows three coloured drops.
/// </summary>
public static class Location115
{
    /// <summary>
    /// First letters of PURPLE, ORANGE and GREEN, as a glass sends them. None is a bottle colour,
    /// so each must be mixed: red with blue, red with yellow, yellow with blue. A colour added to
    /// the enum needs a first letter of its own.
    /// </summary>
    private const string Order = "POG";
    private static readonly Vector3 KattlePosition = new(0f, -2.85f, 0f);
    private static readonly Vector3 CapOffset = new(0f, 0.55f, -0.02f);
    private static readonly Vector3 PlateOffset = new(0f, 1.1f, 0f);

    private static readonly (string Name, Level115PotionType Type)[] Potions =
    [
        ("Red", Level115PotionType.RED),
        ("Yellow", Level115PotionType.YELLOW),
        ("Blue", Level115PotionType.BLUE),
    ];

    [Fragment("Locations/Location115")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(115, GameSounds.Find(SoundNames.AmbienceFire));
        var potionShelf = room.Shelf("PotionShelf", new Vector2(-1.6f, -0.9f), 1.7f);
        var glassShelf = room.Shelf("GlassShelf", new Vector2(1.6f, -0.9f), 1.7f);
        var kattleNode = room.Prop("Kattle", "Level115/kettle", KattlePosition, shadowWidth: 1.7f, drop: 0.6f, RoomLayer.Prop);
        var kattle = BuildKattle(room, kattleNode);

        var colliders = new List<Collider2D>();
        for (var i = 0; i < 3; i++)
        {
            // The glasses stand at x 1.05, 1.6 and 2.15, centred on their shelf at 1.6.
            var glassPosition = new Vector3(1.05f + (i * 0.55f), glassShelf + 0.33f, 0f);
            // The entity has no target yet, so a glass can't be poured until OpenKattle sets one.
            var glass = room.Item($"Glass{i + 1}", "Level115/glass", glassPosition, new Vector2(0.45f, 0.66f), new Entity());
            var mixture = room.Sprite("Mixture", "Level115/mixture", new Vector3(0f, 0f, 0.01f), RoomLayer.Item - 1, glass);
            // The same colour that GetColor gives for NONE, which is also the default potionType,
            // so the glass starts empty in both look and state.
            mixture.GetComponent<SpriteRenderer>()!.Color = new Color(0f, 0f, 0f, 0f);
            kattle.glasses.Add(glass.Add(new Level115EmptyGlass { mixture = mixture.GetComponent<SpriteRenderer>()!, kattle = kattle }));
            colliders.Add(glass.GetComponent<Collider2D>()!);
        }

        // ToList takes a snapshot, so this must come after the loop that adds the glasses; the
        // three bottles share the one list.
        var glassNodes = kattle.glasses.Select(glass => glass.Node).ToList();
        for (var i = 0; i < Potions.Length; i++)
        {
            var (name, type) = Potions[i];
            var position = new Vector3(-2.15f + (i * 0.55f), potionShelf + 0.4f, 0f);
            // Any of the three glasses may be the target, so Level115Potion asks the entity which
            // one was used.
            var potion = room.Item($"Potion{name}", $"Level115/potion_{name.ToLowerInvariant()}", position, new Vector2(0.45f, 0.8f), new Entity { objects = glassNodes, minDistance = 0.5f });
            potion.Add(new Level115Potion { potionType = type });
            colliders.Add(potion.GetComponent<Collider2D>()!);
            kattle.potionStars.Add(room.Star($"StarPotion{name}", position));
        }

        // Six colliders in all, three glasses and three bottles, which the kettle disables when
        // the order is complete.
        kattle.allPotions = colliders;
        BuildOrderPlate(room);
        return room.Root;
    }

    private static Level115Kattle BuildKattle(Room room, Node kattleNode)
    {
        var bubbles = room.Hidden("Bubbles", "Level115/bubbles", new Vector3(0f, 0.4f, -0.01f), RoomLayer.Prop + 1, kattleNode);
        var steam = room.Hidden("Steam", "Level115/steam", new Vector3(0f, 1.2f, -0.01f), RoomLayer.Prop + 3, kattleNode);
        var cap = room.Sprite("KattleCap", "Level115/cap", CapOffset, RoomLayer.Prop + 2, kattleNode);
        cap.Add(new BoxCollider2D(1.5f, 0.45f));
        // Each particle grows from 0.16 to 0.35 while its alpha falls from 0.7 to 0, so it thins
        // out and doesn't vanish abruptly.
        var particles = kattleNode.AddChild("SteamParticles", new ParticleEmitter
        {
            Rate = 14f,
            Lifetime = 1.2f,
            Speed = 0.7f,
            Spread = 30f,
            StartSize = 0.16f,
            EndSize = 0.35f,
            StartColor = new Color(1f, 1f, 1f, 0.7f),
            EndColor = new Color(1f, 1f, 1f, 0f),
            Order = RoomLayer.Prop + 4,
        });
        particles.LocalPosition = new Vector3(0f, 0.5f, -0.02f);
        particles.LocalRotation = new Vector3(0f, 0f, 90f);
        var kattle = kattleNode.Add(new Level115Kattle
        {
            validValue = Order,
            kattleCap = cap,
            steam = steam.GetComponent<SpriteRenderer>()!,
            bubbles = bubbles.GetComponent<SpriteRenderer>()!,
            controller = room.Controller,
            starKattle = room.Star("StarKattle", KattlePosition + CapOffset),
            steamParticles = particles.GetComponent<ParticleEmitter>(),
        });
        // The cap is made before the kettle component, which holds it, but its tap is wired
        // afterwards, because the handler is a method of that component.
        var tap = cap.Add(new TapButton());
        tap.onTap += kattle.OpenKattle;
        return kattle;
    }

    /// <summary>The colours to pour, as drops on a plate on the door.</summary>
    private static void BuildOrderPlate(Room room)
    {
        room.OnDoor("OrderPlate", "Level115/plate", PlateOffset);
        for (var i = 0; i < Order.Length; i++)
        {
            // Uses the same first-letter rule as the glass, so a drop has the colour whose letter
            // the kettle expects: 'P' finds PURPLE. First throws if no colour starts with the
            // letter.
            var type = Enum.GetValues<Level115PotionType>().First(t => t != Level115PotionType.NONE && t.ToString()[0] == Order[i]);
            // Subtracting 1 centres exactly three drops, at x -0.5, 0 and 0.5; an Order of another
            // length would need a different offset.
            var drop = room.OnDoor($"Drop{i + 1}", "Level115/drop", PlateOffset + new Vector3((i - 1) * 0.5f, 0f, -0.01f));
            drop.GetComponent<SpriteRenderer>()!.Color = Level115Kattle.GetColor(type);
        }
    }
}
