/*
 * Builds the bee, jar, stone and key of room 93 and wires their components together. Build makes
 * the jar first, because the bee fills it and the stone listens to its item. In play the chain
 * runs from bee to door: the filled jar's Entity is enabled, using it lifts the stone, the lifted
 * stone enables the key's collider, and using the key completes the level. The jar's item and the
 * key's collider therefore start disabled.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level093;

/// <summary>
/// A bee hovers over a flower on the left; a jar with a bee on its label stands on the right; a
/// floating boulder drops onto the key in the middle shortly after the room starts.
/// </summary>
public static class Location093
{
    private static readonly Vector3 BeePosition = new(-1.55f, -0.95f, 0f);
    /// <summary>
    /// About 3.4 units from the bee, well outside its reach of 1, so the jar has to be carried
    /// over.
    /// </summary>
    private static readonly Vector3 JarPosition = new(1.7f, -2.08f, 0f);
    /// <summary>
    /// Y must equal FloatingY in Level093Stone, or the lifted stone stops at another height than it
    /// started from. X is the key's, because the stone only moves vertically.
    /// </summary>
    private static readonly Vector3 StonePosition = new(0.25f, -0.673f, 0f);
    private static readonly Vector3 KeyPosition = new(0.25f, -2.3f, 0f);

    [Fragment("Locations/Location093")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(93, GameSounds.Find(SoundNames.AmbienceForest));
        room.Sprite("FlowerPot", "Level093/flower_pot", new Vector3(-1.7f, -2.55f, 0f), RoomLayer.Furniture);
        var lockPlate = room.LockPlate();

        var jar = BuildJar(room);
        BuildBee(room, jar);
        var stone = BuildStone(room);
        var jarEntity = jar.GetComponent<Entity>()!;
        jarEntity.obj = stone;

        var key = room.Prop("Key", "Common/key_gold", KeyPosition, shadowWidth: 0.6f, drop: 0.12f, RoomLayer.Prop);
        key.Add(new Entity { obj = lockPlate });
        // Stays off until FlyUp in Level093Stone has finished its one-second rise.
        var keyCollider = key.Add(new BoxCollider2D(0.7f, 0.4f) { Enabled = false });

        stone.Add(new Level093Stone
        {
            key = keyCollider,
            jarEntity = jarEntity,
            door = room.Door,
            controller = room.Controller,
            starJar = room.Star("StarJar", JarPosition),
            starKey = room.Star("StarKey", KeyPosition),
            starLock = room.Star("StarLock", lockPlate.Position),
        });
        return room.Root;
    }

    private static Level093Jar BuildJar(Room room)
    {
        var shadow = room.Sprite("JarShadow", "Rooms/shadow", JarPosition + new Vector3(0f, -0.42f, 0f), RoomLayer.Shadow);
        shadow.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var jarNode = room.Sprite("Jar", "Level093/jar", JarPosition, RoomLayer.Item);
        jarNode.Add(new BoxCollider2D(0.64f, 0.84f));
        // Added disabled but already present, so Build can fetch it for the stone; MoveToStartPos
        // enables it when the full jar is home.
        jarNode.Add(new Entity { minDistance = 1f, Enabled = false });
        return jarNode.Add(new Level093Jar { shadow = shadow.GetComponent<SpriteRenderer>() });
    }

    /// <summary>The bee's node carries the glow (transparent until tapped); the bee itself and its sparkles are children.</summary>
    private static void BuildBee(Room room, Level093Jar jar)
    {
        var beeNode = room.Sprite("Bee", "Level093/bee_glow", BeePosition, RoomLayer.Prop + 1);
        beeNode.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        beeNode.Add(new CircleCollider2D(0.4f));
        // The body is a sprite of its own, so fading the glow on the parent leaves the bee
        // visible.
        room.Sprite("BeeBody", "Level093/bee", Vector3.Zero, RoomLayer.Prop + 2, beeNode);
        var sparkles = beeNode.AddChild("Sparkles", new ParticleEmitter
        {
            Rate = 18f,
            Lifetime = 0.9f,
            Speed = 0.6f,
            Spread = 180f,
            StartSize = 0.09f,
            EndSize = 0.02f,
            StartColor = new Color(1f, 0.93f, 0.45f),
            EndColor = new Color(1f, 0.8f, 0.2f, 0f),
            Order = RoomLayer.Prop + 3,
        });
        var bee = new Level093Bee { jar = jar, particles = sparkles.GetComponent<ParticleEmitter>(), starBee = room.Star("StarBee", Vector3.Zero, beeNode) };
        beeNode.Add(bee);
    }

    /// <summary>The boulder rocks gently while it floats (its idle animation turns the body, not the node the room moves).</summary>
    private static Node BuildStone(Room room)
    {
        var stone = room.Root.AddChild("Stone");
        stone.LocalPosition = StonePosition;
        room.Sprite("StoneBody", "Level093/stone", Vector3.Zero, RoomLayer.Prop + 5, stone);
        // The clip finds its target by the name "StoneBody", which must match the child above.
        // First and last keys are equal (-3 degrees, height 0), so the loop restarts without a
        // jump.
        var rocking = AnimationClip.Build("Idle", 2.4f).Looping()
            .RotationZ("StoneBody", (0f, -3f), (1.2f, 3f), (2.4f, -3f))
            .PositionY("StoneBody", (0f, 0f), (0.6f, 0.05f), (1.2f, 0f), (1.8f, -0.05f), (2.4f, 0f));
        // Must sit on the node that gets Level093Stone, whose Start looks the Animator up there to
        // halt the rocking for the drop and resume it after the lift.
        stone.Add(new Animator().AddState("Idle", rocking));
        return stone;
    }
}
