using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level082;

/// <summary>
/// A symbol button. Its sprite is the pressed mark (transparent while up); a press is taken only
/// while its row is free or it is the row's pressed button.
/// </summary>
public sealed class Level082Button : Component, IPointerClickHandler
{
    private const float PunchScale = 1.2f;
    private const float PunchHalfSeconds = 0.1f;
    private const float PressedAlpha = 0.3f;
    private const float FadeSeconds = 0.3f;
    private const float SolvedFadeSeconds = 2f;

    public TutorialStar? star;

    public Level082Line line = null!;

    public Level082TypeOfButton typeOfButton;

    public SpriteRenderer? rend;

    public bool IsPressed { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (line.levelController.IsComplete || (line.GetButton() is { } pressed && pressed != this))
        {
            return;
        }

        if (rend is not null)
        {
            Tween.Kill(rend);
        }

        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        ChangeButtonState(!IsPressed);
        line.levelController.CheckLines();
    }

    public void ChangeButtonState(bool isShow)
    {
        IsPressed = isShow;
        Tween.Kill(Node);
        Tween.Sequence()
            .Append(Node.ScaleTo(PunchScale, PunchHalfSeconds))
            .Append(Node.ScaleTo(1f, PunchHalfSeconds));
        rend?.FadeTo(isShow ? PressedAlpha : 0f, FadeSeconds);
    }

    /// <summary>The room is solved: the mark fades out and the button goes still.</summary>
    public void Finish()
    {
        if (rend is not null)
        {
            Tween.Kill(rend);
            rend.FadeTo(0f, SolvedFadeSeconds);
        }

        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        star?.Complete();
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        star?.AddToLevelList();
    }
}
