using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level021;

/// <summary>
/// One of the three cards. It turns over with a flip (squeezed to nothing and back), showing or
/// hiding its open face halfway; whatever lies under it follows through the two one-shot events.
/// </summary>
public sealed class Level021Card : Component, IPointerClickHandler
{
    private const float HalfFlipSeconds = 0.25f;

    /// <summary>The card's open face.</summary>
    public Node emptyCard = null!;

    public Level021CardController cardController = null!;

    /// <summary>Raised halfway through the next opening flip, then cleared.</summary>
    public EngineEvent onOpenCard = new();

    /// <summary>Raised halfway through the next closing flip, then cleared.</summary>
    public EngineEvent onCloseCard = new();

    public TutorialStar? star;

    private Collider2D? cardCollider;

    public bool Tappable
    {
        set
        {
            if (cardCollider is not null)
            {
                cardCollider.Enabled = value;
            }
        }
    }

    public void OnPointerClick(PointerEventData eventData) => cardController.ChooseCard(this);

    /// <summary>Turns the card face up.</summary>
    public Tween Open()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        return Flip(faceUp: true, onOpenCard);
    }

    /// <summary>Turns the card face down.</summary>
    public Tween Close() => Flip(faceUp: false, onCloseCard);

    protected override void Awake() => cardCollider = GetComponent<Collider2D>();

    protected override void Start() => star?.AddToLevelList();

    private Sequence Flip(bool faceUp, EngineEvent halfway) => Tween.Sequence()
        .Append(Node.ScaleXTo(0f, HalfFlipSeconds))
        .AppendCallback(() =>
        {
            emptyCard.SetActive(faceUp);
            halfway.Execute();
            halfway.ClearActions();
        })
        .Append(Node.ScaleXTo(1f, HalfFlipSeconds));
}
