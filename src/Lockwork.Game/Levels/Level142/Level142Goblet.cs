using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level142;

/// <summary>
/// One goblet of the shell game. Open it is half see-through (the ball shows under it), closed it is
/// opaque; a tap is the player's guess.
/// </summary>
public sealed class Level142Goblet : Component, IPointerClickHandler
{
    private const float OpenAlpha = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const float HideSeconds = 0.8f;
    private const float RevealDelay = 0.5f;

    public Level142GobletController gobletController = null!;

    public TutorialStar? star;

    private SpriteRenderer sprite = null!;
    private Collider2D collider = null!;
    private Action? onOpenGoblet;
    private Action? onCloseGoblet;

    public SpriteRenderer Sprite => sprite;

    public Collider2D Collider => collider;

    /// <summary>Runs once when the next opening fade ends.</summary>
    public void SubscribeOnOpen(Action action) => onOpenGoblet += action;

    /// <summary>Runs once when the next closing fade ends.</summary>
    public void SubscribeOnClose(Action action) => onCloseGoblet += action;

    public void OpenGoblet()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        sprite.FadeTo(OpenAlpha, FadeSeconds).OnComplete(() => RunOnce(ref onOpenGoblet));
    }

    public void CloseGoblet() => sprite.FadeTo(1f, FadeSeconds).OnComplete(() => RunOnce(ref onCloseGoblet));

    public void HideGoblet() => sprite.FadeTo(0f, HideSeconds);

    public void OnPointerClick(PointerEventData eventData)
    {
        gobletController.Colliders(false);
        Node.Wiggle(0.2f, 0.1f).OnComplete(() =>
        {
            OpenGoblet();
            Invoke(() => gobletController.OpenGoblets(this), RevealDelay);
        });
    }

    protected override void Awake()
    {
        sprite = Node.GetComponent<SpriteRenderer>()!;
        collider = Node.GetComponent<Collider2D>()!;
    }

    protected override void Start() => star?.AddToLevelList();

    private static void RunOnce(ref Action? callback)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }
}
