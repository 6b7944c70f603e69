using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level100;

/// <summary>
/// The door with a picture of the sliders it wants. Each matched picture folds away for the next;
/// the fourth matched, the door swings out of the way.
/// </summary>
public sealed class Level100Door : Component
{
    public const int LastStep = 3;

    private const float FoldSeconds = 0.2f;
    private const float LiftScale = 1.2f;
    private const float LiftSeconds = 0.2f;
    private const float AwayX = -5f;
    private const float AwaySeconds = 0.5f;

    /// <summary>Folded away at step 0.</summary>
    public Node pic_1 = null!;

    /// <summary>Folded away at step 1.</summary>
    public Node pic1_1 = null!;

    /// <summary>Folded away at step 2.</summary>
    public Node pic2_1 = null!;

    /// <summary>Unfolded at step 0.</summary>
    public Node pic1_2 = null!;

    /// <summary>Unfolded at step 1.</summary>
    public Node pic2_2 = null!;

    /// <summary>Unfolded at step 2.</summary>
    public Node pic3_2 = null!;

    public List<Level100Controller> controllers = [];

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    /// <summary>The picture shown, 0 to 3.</summary>
    public int step { get; private set; }

    /// <summary>After every slider move: when all sliders match the picture, show the next one or open.</summary>
    public void CheckPoints()
    {
        if (!controllers.TrueForAll(slider => slider.IsValidValue()))
        {
            return;
        }

        if (step < LastStep)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Leaves);
            ChangePicture();
            return;
        }

        IsComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Open();
    }

    protected override void Start() => step = 0;

    private void ChangePicture()
    {
        var (folded, unfolded) = step switch
        {
            0 => (pic_1, pic1_2),
            1 => (pic1_1, pic2_2),
            _ => (pic2_1, pic3_2),
        };
        folded.ScaleYTo(0f, FoldSeconds).OnComplete(() => unfolded.ScaleYTo(1f, FoldSeconds));
        step++;
    }

    private void Open()
    {
        foreach (var slider in controllers)
        {
            slider.star?.Complete();
        }

        Node.ScaleTo(LiftScale, LiftSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Wind);
            Node.MoveLocalXTo(AwayX, AwaySeconds).OnComplete(() => controller.CompleteLevel(true));
        });
    }
}
