using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level039;

/// <summary>
/// A combination dial of eight positions that turns with the finger. A digit of the code counts
/// only when the dial reaches it turning the way the code asks: to lower positions (clockwise)
/// for the first digit, to higher ones for the second, and so on alternately.
/// </summary>
public sealed class Level039Wheel : Component, IBeginDragHandler, IDragHandler
{
    private const float OpenAngle = 175f;
    private const float OpenSeconds = 0.5f;

    /// <summary>The code: up to four digits from 0 to 7.</summary>
    public string validValue = "";

    /// <summary>The dial's pointer.</summary>
    public Node arrow = null!;

    public Node door = null!;

    public LocationController controller = null!;

    public TutorialStar? star;

    /// <summary>Optional: lamp k lights once k + 1 digits are in, so progress shows with the sound off.</summary>
    public List<SpriteRenderer> lamps = [];

    private readonly string currentDirection = "0101";

    private string currentValue = "";
    private float startAngle;
    private int value;
    private int step;
    private int direct;
    private int preValue;
    private bool isComplete;

    /// <summary>The position the dial's angle points at, 0 to 7.</summary>
    public int GetValue() => PositionAt(Normalized(Node.EulerAngles.Z));

    /// <summary>The position of a dial angle from 0 to 360 degrees.</summary>
    public static int PositionAt(float z) => z switch
    {
        > 22f and <= 68f => 1,
        > 68f and <= 107f => 2,
        > 107f and <= 155f => 3,
        > 155f and <= 200f => 4,
        > 200f and <= 250f => 5,
        > 250f and <= 290f => 6,
        > 290f and <= 338f => 7,
        _ => 0,
    };

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isComplete)
        {
            startAngle = FingerAngle(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        var angle = FingerAngle(eventData);
        Node.LocalRotation = new Vector3(0f, 0f, Normalized(angle - startAngle + Node.EulerAngles.Z));
        startAngle = angle;
        Turned(GetValue());
    }

    /// <summary>Appends an accepted digit; the whole code opens the door.</summary>
    public void PutValue(string digit)
    {
        currentValue += digit;
        arrow.Wiggle(0.3f, 0.3f);
        if (currentValue.Length <= lamps.Count)
        {
            lamps[currentValue.Length - 1].FadeTo(1f, 0.2f);
        }

        if (currentValue != validValue)
        {
            return;
        }

        star?.Complete();
        isComplete = true;
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Node.RotateTo(new Vector3(0f, 0f, OpenAngle), OpenSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Unlock);
            door.Wiggle(0.3f, 0.2f).SetDelay(0.2f).OnComplete(() => controller.CompleteLevel(true));
        });
        Enabled = false;
    }

    protected override void Start() => star?.AddToLevelList();

    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static string Digit(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The dial now points at <paramref name="position"/>: notes the way it turned and takes the digit if it is the next one.</summary>
    private void Turned(int position)
    {
        if (position == value || step >= validValue.Length)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        var previous = preValue;
        value = position;
        direct = (position, previous) switch
        {
            (7, 0) => 0,
            (0, 7) => 1,
            _ when previous < position => 1,
            _ when position < previous => 0,
            _ => direct,
        };
        preValue = position;

        if (Digit(direct)[0] == currentDirection[step] && Digit(position)[0] == validValue[step])
        {
            AudioManager.Instance?.PlaySound(SoundNames.Beep);
            step++;
            PutValue(Digit(position));
        }
    }

    /// <summary>The finger's angle around the dial against +x, −180 to 180 degrees.</summary>
    private float FingerAngle(PointerEventData eventData)
    {
        var finger = PointerWorld.Of(eventData) - Node.Position;
        return MathF.Atan2(finger.Y, finger.X) * 180f / MathF.PI;
    }
}
