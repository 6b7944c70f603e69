using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level084;

/// <summary>
/// One window of three stacked cards (smaller local z in front). Each step slides the front card
/// out sideways and restacks; after <see cref="cardCount"/> steps the main card is in front again,
/// the second and third cards showing in turn in between.
/// </summary>
public sealed class Level084Cell : Component
{
    private const float SlideSeconds = 0.1f;
    private const float HideDelay = 0.9f;
    private const float HideSeconds = 0.8f;

    /// <summary>Steps after which the main card is back (one is added at start).</summary>
    public int cardCount;

    /// <summary>The local x a card slides to when it is flipped away.</summary>
    public float direction;

    public Node mainCard = null!;

    public Node secondCard = null!;

    public Node thirdCard = null!;

    /// <summary>No flip in progress.</summary>
    public bool isReady { get; private set; }

    public int currentCard;

    public void NextCard()
    {
        var shown = currentCard;
        isReady = false;
        currentCard = shown + 1;
        if (shown == 0)
        {
            Slide(mainCard).OnComplete(() =>
            {
                mainCard.LocalPosition = At(0.03f);
                isReady = true;
            });
        }
        else if (cardCount != shown + 2)
        {
            Flip(withMain: false);
        }
        else
        {
            mainCard.LocalPosition = At(0.005f);
            Flip(withMain: true);
            currentCard = 0;
        }
    }

    /// <summary>Fades every card and what is printed on it, once the room is solved.</summary>
    public void HideCell()
    {
        foreach (var card in new[] { mainCard, secondCard, thirdCard })
        {
            foreach (var node in card.SelfAndDescendants())
            {
                foreach (var fadeable in node.GetComponents<IFadeable>())
                {
                    fadeable.FadeTo(0f, HideSeconds).SetDelay(HideDelay);
                }
            }
        }
    }

    protected override void Start()
    {
        isReady = true;
        cardCount += 1;
    }

    private static Vector3 At(float z) => new(0f, 0f, z);

    private Tween Slide(Node card) => card.MoveLocalXTo(direction, SlideSeconds).SetEase(Ease.InExpo);

    private void Flip(bool withMain)
    {
        var secondSlides = currentCard % 2 == 0;
        Slide(secondSlides ? secondCard : thirdCard).OnComplete(() =>
        {
            Restack(secondSlides, withMain);
            isReady = true;
        });
    }

    private void Restack(bool secondSlid, bool withMain)
    {
        if (withMain)
        {
            mainCard.LocalPosition = At(0f);
            secondCard.LocalPosition = At(0.01f);
            thirdCard.LocalPosition = At(0.02f);
            return;
        }

        (secondSlid ? thirdCard : secondCard).LocalPosition = At(0f);
        (secondSlid ? secondCard : thirdCard).LocalPosition = At(0.01f);
        mainCard.LocalPosition = At(0.02f);
    }
}
