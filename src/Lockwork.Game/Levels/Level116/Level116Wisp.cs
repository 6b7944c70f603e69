using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level116;

/// <summary>
/// A glowing wisp: shown once the wisp before it is caught, tappable once its obstacle is gone.
/// A tap catches it and runs <see cref="onClick"/>, which reveals the next one.
/// </summary>
public class Level116Wisp : Component, IPointerClickHandler
{
    private const float ShowSeconds = 1f;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.2f;

    public EngineEvent onClick = new();

    public TutorialStar? star;

    private SpriteRenderer rend = null!;
    private Collider2D wispCollider = null!;

    public void ShowWisp() => rend.FadeTo(1f, ShowSeconds);

    public void ActivateWisp(bool isAtivate) => wispCollider.Enabled = isAtivate;

    public void OnPointerClick(PointerEventData eventData)
    {
        star?.Complete();
        wispCollider.Enabled = false;
        Node.ShakeScale(ShakeSeconds, ShakeStrength, 10, 90, fadeOut: true);
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        onClick.Execute();
    }

    protected override void Awake()
    {
        rend = GetComponent<SpriteRenderer>()!;
        wispCollider = GetComponent<Collider2D>()!;
    }
}
