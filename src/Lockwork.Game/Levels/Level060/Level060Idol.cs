using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level060;

/// <summary>An idol of the memory game: shown at first, then covered; a tap lifts its cover.</summary>
public sealed class Level060Idol : Component, IPointerClickHandler
{
    private const float ShowSeconds = 2f;
    private const float CoverSeconds = 0.4f;
    private const float GlowAlpha = 0.4f;
    private const float GlowSeconds = 0.3f;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.2f;

    /// <summary>The cover over the idol; transparent while the idol shows.</summary>
    public SpriteRenderer emptyIdol = null!;

    /// <summary>The halo of a matched idol, transparent until then.</summary>
    public SpriteRenderer glow = null!;

    public Level060IdolsController idolsController = null!;

    /// <summary>Two idols with the same id are a pair.</summary>
    public int id;

    public TutorialStar? star;

    public SpriteRenderer? rend;

    /// <summary>Uncovered, or its cover is moving: taps are ignored.</summary>
    public bool isOpen = true;

    /// <summary>Matched for good.</summary>
    public bool isActive;

    public bool IsActive() => isActive;

    /// <summary>Covers every idol once the first look is over.</summary>
    public void CloseAllIdols() => Invoke(() => ChangeIdolState(false), ShowSeconds);

    /// <summary>Lifts (true) or lowers the cover; a lifted idol joins the current try, a lowered one can be tapped again.</summary>
    public void ChangeIdolState(bool open) =>
        emptyIdol.FadeTo(open ? 0f : 1f, CoverSeconds).OnComplete(() =>
        {
            if (open)
            {
                idolsController.PutIdol(this);
            }
            else
            {
                isOpen = false;
            }
        });

    public void Glow()
    {
        glow.FadeTo(GlowAlpha, GlowSeconds);
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        isActive = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isOpen)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        star?.Complete();
        isOpen = true;
        Node.ShakeScale(ShakeSeconds, ShakeStrength, vibrato: 10, randomness: 90f, fadeOut: true);
        ChangeIdolState(true);
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        star?.AddToLevelList();
        CloseAllIdols();
    }
}
