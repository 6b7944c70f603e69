using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// Something fixed on the door (a lock plate, a handle): it fades out with the door, so nothing is
/// left hanging in front of the lit passage once the room is solved.
/// </summary>
public sealed class DoorFixture : Component
{
    public SpriteRenderer door = null!;

    private SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (sprite is not null && door.Color.A < sprite.Color.A)
        {
            sprite.Color = sprite.Color.WithAlpha(door.Color.A);
        }
    }
}
