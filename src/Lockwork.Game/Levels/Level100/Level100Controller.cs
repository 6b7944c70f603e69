using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level100;

/// <summary>A brass slider: each tap lifts it one notch of seven, and from the top it drops back to the first.</summary>
public sealed class Level100Controller : Component, IPointerClickHandler
{
    public const int StateCount = 7;

    private const float MoveSeconds = 0.3f;

    /// <summary>The slider's local Y at each notch.</summary>
    public List<float> heigth = [.. new float[StateCount]];

    /// <summary>The notch each of the door's four pictures asks for.</summary>
    public List<int> values = [.. new int[4]];

    public Level100Door doorController = null!;

    public TutorialStar? star;

    private Collider2D? body;

    public int State { get; private set; }

    /// <summary>The slider stands where the door's current picture wants it.</summary>
    public bool IsValidValue() => values[doorController.step] == State;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (doorController.IsComplete)
        {
            return;
        }

        SetReachable(false);
        State = (State + 1) % StateCount;
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        Node.MoveLocalYTo(heigth[State], MoveSeconds).OnComplete(() =>
        {
            SetReachable(true);
            doorController.CheckPoints();
        });
    }

    protected override void Awake() => body = GetComponent<Collider2D>();

    protected override void Start() => star?.AddToLevelList();

    private void SetReachable(bool reachable)
    {
        if (body is not null)
        {
            body.Enabled = reachable;
        }
    }
}
