using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level096;

/// <summary>
/// The big monocle, put together from its frame and then its lens. Once the lens is in it can be
/// dragged, and the hidden numbers it passes over show through it.
/// </summary>
public sealed class Level096Monocle : FreeDrag
{
    /// <summary>The name of the frame part; any other part brought here is the lens.</summary>
    public const string FramePartName = "SmallMonocle";

    private const float ArriveSeconds = 0.3f;
    private const float ShowSeconds = 0.3f;
    private const float PartFadeDelay = 0.2f;
    private const float PartFadeSeconds = 0.3f;

    /// <summary>The lens; starts transparent.</summary>
    public SpriteRenderer linz = null!;

    public TutorialStar? starLinz;

    public TutorialStar? starMonocle;

    /// <summary>The markers of the hidden numbers, registered once the lens is in.</summary>
    public List<TutorialStar> stars = [];

    private SpriteRenderer? sprite;
    private Collider2D? body;
    private bool isMonocleActive;

    /// <summary>The monocle is complete and reveals numbers.</summary>
    public bool IsUse { get; set; }

    /// <summary>The frame is in, so the lens can follow.</summary>
    public bool IsMonocleActive => isMonocleActive;

    /// <summary>A part has been brought to the monocle: the frame first, then the lens.</summary>
    public void AddedPart(Node part)
    {
        if (part.Name == FramePartName)
        {
            Fit(part, () =>
            {
                sprite?.FadeTo(1f, ShowSeconds);
                isMonocleActive = true;
            });
            starMonocle?.Complete();
            return;
        }

        if (!isMonocleActive)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Error);
            return;
        }

        Fit(part, () =>
        {
            linz.FadeTo(1f, ShowSeconds);
            if (body is not null)
            {
                body.Enabled = true;
            }

            foreach (var star in stars)
            {
                star.AddToLevelList();
            }
        });
        starLinz?.Complete();
        IsUse = true;
    }

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        body = GetComponent<Collider2D>();
    }

    protected override void Start()
    {
        starLinz?.AddToLevelList();
        starMonocle?.AddToLevelList();
    }

    /// <summary>Flies the part into place and dissolves it there; <paramref name="arrived"/> shows it on the monocle.</summary>
    private void Fit(Node part, Action arrived)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);

        // A part on its way in can no longer be picked up.
        if (part.GetComponent<Collider2D>() is { } grab)
        {
            grab.Enabled = false;
        }

        part.MoveTo(Node.Position with { Z = part.Position.Z }, ArriveSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            arrived();
        });
        part.GetComponent<SpriteRenderer>()?.FadeTo(0f, PartFadeSeconds).SetDelay(PartFadeDelay).OnComplete(() => part.SetActive(false));
    }
}
