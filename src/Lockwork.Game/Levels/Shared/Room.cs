using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// A room's skeleton as built by <see cref="RoomBuilder"/>, and the helpers a fragment places its
/// props with. Positions are in the room's coordinates (the room is built at the origin). Bonus
/// rooms share the skeleton without a level controller: they end themselves.
/// </summary>
public sealed class Room(Node root, LocationController? controller, Node door, SpriteRenderer doorSprite)
{
    /// <summary>Width of the shadow sprite at scale 1.</summary>
    private const float ShadowWidth = 1.2f;

    private const float ShelfWidth = 1.8f;

    /// <summary>A shelf's top surface lies this far above its centre.</summary>
    private const float ShelfSurface = 0.2f;

    public Node Root { get; } = root;

    public LocationController Controller => controller ?? throw new InvalidOperationException($"'{Root.Name}' is a bonus room: it has no level controller.");

    /// <summary>The door node: the sprite that fades when the room is solved, with its collider.</summary>
    public Node Door { get; } = door;

    public SpriteRenderer DoorSprite { get; } = doorSprite;

    /// <summary>A node showing <paramref name="sprite"/> under <paramref name="parent"/> (the root by default).</summary>
    public Node Sprite(string name, string? sprite, Vector3 position, int order = RoomLayer.Prop, Node? parent = null)
    {
        var node = (parent ?? Root).AddChild(name, new SpriteRenderer(sprite, order));
        node.LocalPosition = position;
        return node;
    }

    /// <summary>Like <see cref="Sprite"/>, starting invisible: it is faded in when its moment comes.</summary>
    public Node Hidden(string name, string sprite, Vector3 position, int order = RoomLayer.Prop, Node? parent = null)
    {
        var node = Sprite(name, sprite, position, order, parent);
        node.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        return node;
    }

    /// <summary>An item out of sight and out of reach (invisible, its collider off) until the room reveals it.</summary>
    public static Node Conceal(Node item)
    {
        item.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        item.GetComponent<Collider2D>()!.Enabled = false;
        return item;
    }

    /// <summary>
    /// A prop resting on something: its sprite at <paramref name="position"/> and a soft contact
    /// shadow <paramref name="drop"/> below its centre, <paramref name="shadowWidth"/> wide. The shadow
    /// is the prop's child, so it goes where the prop goes.
    /// </summary>
    public Node Prop(string name, string sprite, Vector3 position, float shadowWidth, float drop, int order = RoomLayer.Prop, Node? parent = null)
    {
        var prop = Sprite(name, sprite, position, order, parent);
        AddShadow(prop, new Vector3(0f, -drop, 0f), shadowWidth);
        return prop;
    }

    /// <summary>
    /// An item the player carries: its sprite in front of the room, a grab area of
    /// <paramref name="grab"/> and its <paramref name="entity"/>; with a shadow when it rests on something.
    /// </summary>
    public Node Item(string name, string sprite, Vector3 position, Vector2 grab, Entity entity, float shadowWidth = 0f, float drop = 0f)
    {
        var item = shadowWidth > 0f
            ? Prop(name, sprite, position, shadowWidth, drop, RoomLayer.Item)
            : Sprite(name, sprite, position, RoomLayer.Item);
        item.Add(new BoxCollider2D(grab.X, grab.Y));
        item.Add(entity);
        return item;
    }

    /// <summary>A contact shadow under <paramref name="parent"/> at a local offset.</summary>
    public static Node AddShadow(Node parent, Vector3 offset, float width)
    {
        var shadow = parent.AddChild("Shadow", new SpriteRenderer("Rooms/shadow", RoomLayer.Shadow));
        shadow.LocalPosition = offset;
        shadow.LocalScale = new Vector3(width / ShadowWidth, width / ShadowWidth, 1f);
        return shadow;
    }

    /// <summary>A wall shelf centred at <paramref name="position"/>; returns the height of its top surface.</summary>
    public float Shelf(string name, Vector2 position, float width = ShelfWidth)
    {
        Sprite(name, "Common/shelf", new Vector3(position, 0f), RoomLayer.Furniture).LocalScale = new Vector3(width / ShelfWidth, 1f, 1f);
        return position.Y + ShelfSurface;
    }

    /// <summary>
    /// A sprite fixed on the door at an offset from its centre: it wiggles with the door and fades
    /// out with it.
    /// </summary>
    public Node OnDoor(string name, string? sprite, Vector3 offset)
    {
        var fixture = Sprite(name, sprite, offset, RoomLayer.OnDoor, Door);
        fixture.Add(new DoorFixture { door = DoorSprite });
        return fixture;
    }

    /// <summary>The brass keyhole plate on the door: the target keys are dropped on.</summary>
    public Node LockPlate(string name = "Lock") => OnDoor(name, "Rooms/lock_plate", RoomBuilder.LockOffset);

    /// <summary>
    /// A hint marker on the spot that matters. It starts at scale 0: it only shows while a bought
    /// hint makes it pulse.
    /// </summary>
    public TutorialStar Star(string name, Vector3 position, Node? parent = null)
    {
        var star = new TutorialStar();
        var node = (parent ?? Root).AddChild(name, new SpriteRenderer("Common/hint_star", RoomLayer.Marker), star);
        node.LocalPosition = position;
        node.LocalScale = Vector3.Zero;
        return star;
    }
}
