using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level144;

/// <summary>A dry turban: dipped in the water it stays where it lay and its wet twin comes out.</summary>
public sealed class Level144Turban : Component
{
    private const float DipDistance = 1f;

    public Level144TurbanColors color;

    public Level144TurbanController turbans = null!;

    public Level144WetTurbansController controller = null!;

    private Entity entity = null!;

    public void SetMovable(bool isMovable) => entity.Enabled = isMovable;

    protected override void Start()
    {
        entity = Node.GetComponent<Entity>()!;
        entity.IsDestroy = false;
        entity.minDistance = DipDistance;
        entity.onUse += Dip;
    }

    private void Dip()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        turbans.SetMovable(false);
        Node.Position = entity.startPosition;
        controller.Show(color);
    }
}
