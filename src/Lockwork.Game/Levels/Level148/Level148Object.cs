using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level148;

/// <summary>A passenger (the wolf, the goat or the cabbage): tapped, it boards the raft at its bank or goes ashore from it.</summary>
public sealed class Level148Object : TapBehaviour
{
    private static readonly Vector3 OnBoard = new(0f, 0f, -0.01f);
    private const float AlarmSeconds = 0.25f;
    private const float AlarmHold = 1.2f;

    public LocationController controller = null!;
    public Level148SwimThing swimThing = null!;
    public Level148Object cabbage = null!;
    public Level148Object goat = null!;
    public Level148Object wolf = null!;
    public Level148Wheel wheel = null!;
    public TutorialStar? star;

    /// <summary>The bank it stands on; on board it keeps the bank where it boarded.</summary>
    public Level148Shore shore = Level148Shore.Down;

    public Vector3 downPos;
    public Vector3 upPos;

    /// <summary>Optional: the warning bubble over the passenger when a departure would leave it in danger.</summary>
    public SpriteRenderer? alarm;

    private Collider2D collider = null!;

    public void SetMovable(bool isMovable) => collider.Enabled = isMovable;

    /// <summary>Shows why a departure was refused: it wiggles, and the one that would be eaten raises its warning.</summary>
    public void Warn(bool isThreatened)
    {
        Node.Wiggle(0.4f, 0.15f);
        if (isThreatened && alarm is not null)
        {
            Tween.Kill(alarm);
            alarm.FadeTo(1f, AlarmSeconds).OnComplete(() => alarm.FadeTo(0f, AlarmSeconds).SetDelay(AlarmHold));
        }
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>()!;
        star?.AddToLevelList();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (swimThing.carried == this)
        {
            GoAshore();
        }
        else if (swimThing.carried is null && swimThing.shore == shore)
        {
            swimThing.carried = this;
            Node.SetParent(swimThing.Node, true);
            Node.LocalPosition = OnBoard;
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
        }
    }

    private void GoAshore()
    {
        swimThing.carried = null;
        Node.SetParent(swimThing.Node.Parent, true);
        shore = swimThing.shore;
        Node.LocalPosition = shore == Level148Shore.Up ? upPos : downPos;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (cabbage.shore != Level148Shore.Up || goat.shore != Level148Shore.Up || wolf.shore != Level148Shore.Up)
        {
            return;
        }

        controller.CompleteLevel(true);
        wheel.isComplete = true;
        foreach (var passenger in new[] { cabbage, goat, wolf })
        {
            passenger.SetMovable(false);
            passenger.star?.Complete();
        }
    }
}
