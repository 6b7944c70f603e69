using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level152;

/// <summary>
/// A lidded goblet that slides along its rail. Water falling into the hole in its lid fills it;
/// once full it overflows through its two side spouts, and those streams can fill the goblets
/// below. Picked up, it empties at once.
/// </summary>
public sealed class Level152Goblet : FreeDrag
{
    public const float showTime = 1.0f;
    private const float StreamSeconds = 0.5f;

    /// <summary>The limits of its local X on the rail.</summary>
    public float startBorder;
    public float endBorder;

    /// <summary>Runs when the goblet becomes full (once its overflow shows) or stops being full.</summary>
    public EngineEvent onWaterChange = new();

    /// <summary>The water inside and the overflow streams to the left and right; inactive and transparent at start.</summary>
    public SpriteRenderer water = null!;
    public SpriteRenderer left = null!;
    public SpriteRenderer right = null!;

    private Collider2D collider = null!;
    private Tween? waterFade;
    private Tween? leftFade;
    private Tween? rightFade;

    public bool IsWaterOn { get; private set; }

    public void SetMovable(bool isMovable) => collider.Enabled = isMovable;

    public void SetWater(bool isOn)
    {
        if (isOn)
        {
            Fill();
        }
        else
        {
            Empty();
        }
    }

    protected override void Awake() => collider = GetComponent<Collider2D>()!;

    protected override void Start()
    {
        onBeginDrag += () => SetWater(false);
        onDrag += ClampToRail;
    }

    private void Fill()
    {
        if (IsWaterOn)
        {
            return;
        }

        IsWaterOn = true;
        water.Node.SetActive(true);
        waterFade = water.FadeTo(1f, showTime).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Water2);
            left.Node.SetActive(true);
            right.Node.SetActive(true);
            leftFade = left.FadeTo(1f, StreamSeconds);
            rightFade = right.FadeTo(1f, StreamSeconds).OnComplete(onWaterChange.Execute);
        });
    }

    /// <summary>Stops the fades where they are (their endings never run) and hides the water.</summary>
    private void Empty()
    {
        waterFade?.Kill();
        leftFade?.Kill();
        rightFade?.Kill();
        var wasFull = IsWaterOn;
        IsWaterOn = false;
        foreach (var sprite in new[] { water, left, right })
        {
            sprite.Color = Color.White.WithAlpha(0f);
            sprite.Node.SetActive(false);
        }

        if (wasFull)
        {
            onWaterChange.Execute();
        }
    }

    private void ClampToRail()
    {
        var position = Node.LocalPosition;
        if (position.X < startBorder)
        {
            Node.LocalPosition = position with { X = startBorder };
        }
        else if (position.X > endBorder)
        {
            Node.LocalPosition = position with { X = endBorder };
        }
    }
}
