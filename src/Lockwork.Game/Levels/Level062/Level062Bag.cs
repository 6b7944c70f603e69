using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level062;

/// <summary>The travelling bag: a tap opens it and shows the knife inside, ready to be pulled out.</summary>
public sealed class Level062Bag : Component, IPointerClickHandler
{
    private const float CloseFadeSeconds = 0.7f;
    private const float OpenFadeSeconds = 0.5f;
    private const float KnifeFadeSeconds = 0.5f;

    public TutorialStar? starBag;
    public TutorialStar? starKnife;
    public TutorialStar? starDoor;

    /// <summary>The knife in the bag: transparent, its collider off, until the bag opens.</summary>
    public SpriteRenderer knife = null!;

    public SpriteRenderer openedBug = null!;
    public SpriteRenderer closedBug = null!;

    /// <summary>The bag's flap, thrown back when it opens.</summary>
    public SpriteRenderer coverBug = null!;

    private Collider2D? collider;

    public void OnPointerClick(PointerEventData eventData)
    {
        starDoor?.AddToLevelList();
        starBag?.Complete();
        closedBug.FadeTo(0f, CloseFadeSeconds);
        coverBug.FadeTo(1f, OpenFadeSeconds);
        openedBug.FadeTo(1f, OpenFadeSeconds).OnStart(() =>
            knife.FadeTo(1f, KnifeFadeSeconds).OnComplete(() => knife.Node.GetComponent<Collider2D>()!.Enabled = true));
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Enabled = false;
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>();
        starBag?.AddToLevelList();
        starKnife?.AddToLevelList();
    }
}
