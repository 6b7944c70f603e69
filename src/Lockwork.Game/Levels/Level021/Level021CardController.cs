using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level021;

/// <summary>
/// The dealer of the shell game: it turns the cards down, hides the key under one of them at
/// random and shuffles them for three to six rounds; a guess turns every card up, and the right
/// one opens the door, a wrong one deals again.
/// </summary>
public sealed class Level021CardController : Component
{
    public const string ShuffleState = "Shuffle";

    private const float FirstCloseDelay = 1f;
    private const float ShuffleDelay = 0.5f;
    private const float RevealOthersDelay = 0.5f;
    private const float OutcomeDelay = 1f;
    private const float CardFadeSeconds = 0.8f;
    private const float FaceFadeSeconds = 0.9f;

    /// <summary>The key's depth under its card: just in front of the open face.</summary>
    private static readonly Vector3 UnderCard = new(0f, 0f, -0.02f);

    public List<Level021Card> cards = [];

    /// <summary>Which card hides the key.</summary>
    public int keyState;

    public Node key = null!;

    public LocationController controller = null!;

    /// <summary>The shuffle: one round per pass of its clip, each round ending in EndMix.</summary>
    private Animator shuffleCards = null!;

    /// <summary>Rounds left after the current one.</summary>
    private int step;

    private Vector3[] slots = [];

    /// <summary>Called by the shuffle clip at the end of every round.</summary>
    public void EndMix()
    {
        if (step > 0)
        {
            step--;
            return;
        }

        shuffleCards.Enabled = false;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Node.LocalPosition = slots[i];
        }

        SetTappable(true);
    }

    /// <summary>The player's guess.</summary>
    public void ChooseCard(Level021Card card)
    {
        if (!controller.IsCompleteLevel())
        {
            SetTappable(false);
            StartRoutine(Reveal(card));
        }
    }

    protected override void Awake()
    {
        shuffleCards = GetComponent<Animator>()!;
        slots = cards.Select(c => c.Node.LocalPosition).ToArray();
    }

    protected override void Start()
    {
        shuffleCards.Enabled = false;
        Invoke(CloseAll, FirstCloseDelay);
    }

    private void CloseAll()
    {
        foreach (var card in cards)
        {
            card.Close();
        }

        key.SetActive(false);
        Invoke(Shuffle, ShuffleDelay);
    }

    private void Shuffle()
    {
        SetTappable(false);
        var random = RoomRandom.Of(World);
        keyState = random.Range(0, cards.Count);
        var keeper = cards[keyState];
        key.SetParent(keeper.Node, keepWorld: false);
        key.LocalPosition = UnderCard;
        key.LocalScale = Vector3.One;
        keeper.onOpenCard += () => key.SetActive(true);
        keeper.onCloseCard += () => key.SetActive(false);
        step = random.Range(3, 7);
        shuffleCards.Enabled = true;

        // Relaxed timing and reduced motion slow the swaps down to a pace the eye can follow.
        shuffleCards.Speed = Location021.SwapSeconds / Access.SwapSeconds(Location021.SwapSeconds);
        shuffleCards.Play(ShuffleState);
    }

    private IEnumerator Reveal(Level021Card chosen)
    {
        yield return chosen.Node.Wiggle(0.2f, 0.1f);
        yield return chosen.Open();
        yield return Wait.Seconds(RevealOthersDelay);
        foreach (var card in cards)
        {
            if (card != chosen)
            {
                card.Open();
            }

            card.star?.Complete();
        }

        yield return Wait.Seconds(OutcomeDelay);
        if (chosen != cards[keyState])
        {
            CloseAll();
            yield break;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        yield return Node.Wiggle(0.2f, 0.1f);
        foreach (var card in cards)
        {
            card.GetComponent<SpriteRenderer>()?.FadeTo(0f, CardFadeSeconds);
            card.emptyCard.GetComponent<SpriteRenderer>()?.FadeTo(0f, FaceFadeSeconds);
        }

        key.GetComponent<SpriteRenderer>()?.FadeTo(0f, CardFadeSeconds);
        controller.CompleteLevel(true);
    }

    private void SetTappable(bool tappable)
    {
        foreach (var card in cards)
        {
            card.Tappable = tappable;
        }
    }
}
