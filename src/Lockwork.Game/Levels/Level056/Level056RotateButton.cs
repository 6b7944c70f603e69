using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level056;

/// <summary>
/// The wheel puzzle's two buttons: one picks the wheel to turn, the other turns it. After every
/// turn each of the six rays from the centre is added up; when all of them make the target the
/// door opens.
/// </summary>
public sealed class Level056RotateButton : Component
{
    public const int TargetSum = 15;

    /// <summary>Tiles a ray meets: one per wheel.</summary>
    private const int TilesPerRay = 3;

    private const float SelectSeconds = 0.3f;

    /// <summary>The rays from the centre through the six tile positions, clockwise from the top.</summary>
    private static readonly Vector2[] Rays = [new(0f, 1f), new(0.45f, 0.25f), new(0.45f, -0.25f), new(0f, -1f), new(-0.45f, -0.25f), new(-0.45f, 0.25f)];

    /// <summary>The marker's height over the centre for each wheel, innermost first.</summary>
    private static readonly float[] SelectHeights = [0.5f, 0.97f, 1.42f];

    /// <summary>The wheels, innermost (at the rays' centre) first.</summary>
    public List<Level056Wheel> wheels = [];

    /// <summary>The marker over the chosen wheel.</summary>
    public Node select = null!;

    public LocationController controller = null!;

    public TutorialStar? starRotateBtn;

    public TutorialStar? starNextBtn;

    /// <summary>The chosen wheel.</summary>
    public int state;

    public bool isComplete;

    /// <summary>Chooses the next wheel inwards, the outermost after the innermost.</summary>
    public void NextWheel()
    {
        if (isComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        state = state > 0 ? state - 1 : wheels.Count - 1;
        Tween.Complete(select);
        select.MoveLocalYTo(SelectHeights[Math.Min(state, SelectHeights.Length - 1)], SelectSeconds);
    }

    /// <summary>Turns the chosen wheel and adds up the rays once it stands.</summary>
    public void RotateWheel()
    {
        if (isComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        wheels[state].RotateWheel(CheckRay);
    }

    public void CheckRay()
    {
        foreach (var direction in Rays)
        {
            PutRay(direction);
        }

        CheckValues();
    }

    /// <summary>Adds up the tiles on one ray and paints them green when they make the target, red otherwise.</summary>
    public void PutRay(Vector2 direction)
    {
        var centre = wheels[0].Node.Position;
        var tiles = Physics2D.RaycastAll(new Vector2(centre.X, centre.Y), direction)
            .Select(hit => hit.Collider.GetComponent<Level056Value>())
            .OfType<Level056Value>()
            .Take(TilesPerRay)
            .ToList();
        var valid = tiles.Sum(tile => tile.value) == TargetSum;
        foreach (var tile in tiles)
        {
            tile.ChangeColor(valid ? Color.Green : Color.Red);
            tile.isValid = valid;
        }
    }

    public void CheckValues()
    {
        if (wheels.All(wheel => wheel.values.All(tile => tile.IsValid())))
        {
            starRotateBtn?.Complete();
            starNextBtn?.Complete();
            OpenDoor();
        }
    }

    public void OpenDoor()
    {
        isComplete = true;
        controller.CompleteLevel(true);
        Enabled = false;
    }

    protected override void Start()
    {
        starRotateBtn?.AddToLevelList();
        starNextBtn?.AddToLevelList();
        state = wheels.Count - 1;
    }
}
