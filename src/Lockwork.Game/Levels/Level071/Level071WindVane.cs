using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level071;

/// <summary>
/// The wind vane on the wall shows the door's order: its arrow swings to each compass point in
/// turn while that point's note sounds. It shows it once as the room opens and again on every tap.
/// </summary>
public sealed class Level071WindVane : TapBehaviour
{
    /// <summary>Where the arrow rests between showings: between north and east, pointing at no button.</summary>
    public const float RestAngle = 45f;

    private const float FirstShowDelay = 1.2f;
    private const float TurnSeconds = 0.3f;
    private const float PointSeconds = 0.9f;

    public Level071CompassController compass = null!;

    /// <summary>The compass points, looked up by their direction.</summary>
    public List<Level071CompassBtn> points = [];

    /// <summary>The arrow that turns; it points right at 0°.</summary>
    public Node arrow = null!;

    public TutorialStar? star;

    public bool IsShowing { get; private set; }

    /// <summary>The arrow's angle for a compass direction.</summary>
    public static float AngleOf(string direction) => direction switch
    {
        "E" => 0f,
        "N" => 90f,
        "W" => 180f,
        _ => 270f,
    };

    public void ShowOrder()
    {
        if (!IsShowing && !compass.IsComplete)
        {
            StartRoutine(Show());
        }
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        Invoke(ShowOrder, FirstShowDelay);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (IsShowing || compass.IsComplete)
        {
            return;
        }

        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        ShowOrder();
    }

    private IEnumerator Show()
    {
        IsShowing = true;
        foreach (var symbol in compass.validValue)
        {
            var direction = symbol.ToString();
            Tween.Kill(arrow);
            yield return arrow.RotateLocalTo(new Vector3(0f, 0f, AngleOf(direction)), TurnSeconds);
            points.Find(point => point.value == direction)?.SoundTone();
            yield return Wait.Seconds(PointSeconds);
        }

        arrow.RotateLocalTo(new Vector3(0f, 0f, RestAngle), TurnSeconds);
        IsShowing = false;
    }
}
