using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level148;

/// <summary>
/// The raft on its ferry rope: the wheel pulls it between the banks, one passenger at a time. It
/// shrinks as it goes, the far bank lying deeper in the room.
/// </summary>
public sealed class Level148SwimThing : Component
{
    public static readonly Vector3 downPos = new(0.53f, -1.87f, -0.01f);
    public static readonly Vector3 upPos = new(-0.88f, -0.7f, -0.01f);

    public TutorialStar? star;

    /// <summary>The passengers; none can be tapped while the raft is between the banks.</summary>
    public List<Level148Object> objects = [];

    public Level148Object? carried;
    public Level148Shore shore = Level148Shore.Down;

    /// <summary>Progress from the near bank (0) to the far bank (1).</summary>
    public float m;

    /// <summary>Moves the raft by <paramref name="degrees"/> of wheel turn; a full crossing takes <see cref="Level148Wheel.degreesPerCrossing"/>.</summary>
    public void Move(Level148Dirrection dirrection, float degrees)
    {
        var step = degrees / Level148Wheel.degreesPerCrossing;
        m += dirrection == Level148Dirrection.Up ? step : -step;
        SetPassengersMovable(false);
        if (m >= 1f)
        {
            m = 1f;
            shore = Level148Shore.Up;
            SetPassengersMovable(true);
        }
        else if (m <= 0f)
        {
            m = 0f;
            shore = Level148Shore.Down;
            SetPassengersMovable(true);
        }

        Node.LocalPosition = downPos + ((upPos - downPos) * m);
        Node.LocalScale = new Vector3(1f - (0.5f * m));
    }

    protected override void Start() => star?.AddToLevelList();

    private void SetPassengersMovable(bool isMovable) => objects.ForEach(o => o.SetMovable(isMovable));
}
