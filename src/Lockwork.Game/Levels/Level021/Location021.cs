using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level021;

/// <summary>
/// A card table under the door: three cards, the key under one of them. The dealer turns them
/// down and shuffles them; the player picks the one that hides the key.
/// </summary>
public static class Location021
{
    public const int Id = 21;

    /// <summary>Seconds a card takes to change places with its neighbour.</summary>
    public const float SwapSeconds = 0.15f;

    /// <summary>One round of the shuffle: the left and right pairs swap in turn until every card is home again.</summary>
    public static readonly (int From, int To)[] Swaps = [(0, 1), (1, 2), (0, 1), (1, 2), (0, 1), (1, 2)];

    public static readonly Vector3[] Slots = [new(-1.2f, 0f, 0f), new(0f, 0f, 0f), new(1.2f, 0f, 0f)];

    /// <summary>Where the key lies when the room opens, face up for the player to see.</summary>
    private const int StartKeyCard = 1;

    private const float ArcHeight = 0.35f;

    private static readonly Vector3 CardsCentre = new(0f, -1.35f, 0f);
    private static readonly Vector3 TableCentre = new(0f, -2.45f, 0f);
    private static readonly Vector2 CardSize = new(0.9f, 1.3f);

    [Fragment("Locations/Location021")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceFire));
        RoomDecor.CandleShelves(room, 0.9f);
        room.Sprite("Table", "Level021/card_table", TableCentre, RoomLayer.Furniture);

        var dealer = room.Root.AddChild("Cards");
        dealer.LocalPosition = CardsCentre;
        var controller = new Level021CardController { controller = room.Controller, keyState = StartKeyCard };
        for (var i = 0; i < Slots.Length; i++)
        {
            controller.cards.Add(AddCard(room, dealer, controller, i));
        }

        controller.key = room.Sprite("Key", "Common/key_gold", Vector3.Zero, RoomLayer.Prop + 2, controller.cards[StartKeyCard].Node);
        controller.key.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        dealer.Add(new Animator { Enabled = false }.AddState(Level021CardController.ShuffleState, ShuffleClip()));
        dealer.Add(controller);
        return room.Root;
    }

    private static Level021Card AddCard(Room room, Node dealer, Level021CardController controller, int index)
    {
        var card = new Level021Card { cardController = controller };
        var node = dealer.AddChild($"Card{index + 1}", new SpriteRenderer("Level021/card_back", RoomLayer.Prop), new BoxCollider2D(CardSize.X, CardSize.Y) { Enabled = false }, card);
        node.LocalPosition = Slots[index];
        card.emptyCard = room.Sprite("Face", "Level021/card_face", Vector3.Zero, RoomLayer.Prop + 1, node);
        card.star = room.Star($"StarCard{index + 1}", CardsCentre + Slots[index]);
        return card;
    }

    /// <summary>
    /// The round as keyframes: in every swap the card going right passes above, the one going left
    /// below; the round ends with every card on its own slot and calls EndMix.
    /// </summary>
    private static AnimationClip ShuffleClip()
    {
        var length = Swaps.Length * SwapSeconds;
        var clip = AnimationClip.Build(Level021CardController.ShuffleState, length).Looping();
        var slotOf = Enumerable.Range(0, Slots.Length).ToArray();
        var keys = Enumerable.Range(0, Slots.Length).Select(i => new List<(float, Vector3)> { (0f, Slots[i]) }).ToArray();
        for (var s = 0; s < Swaps.Length; s++)
        {
            var (from, to) = Swaps[s];
            for (var card = 0; card < slotOf.Length; card++)
            {
                var target = slotOf[card] == from ? to : slotOf[card] == to ? from : slotOf[card];
                var start = Slots[slotOf[card]];
                var end = Slots[target];
                var lift = target > slotOf[card] ? ArcHeight : target < slotOf[card] ? -ArcHeight : 0f;
                keys[card].Add((((s + 0.5f) * SwapSeconds), ((start + end) / 2f) + new Vector3(0f, lift, 0f)));
                keys[card].Add(((s + 1) * SwapSeconds, end));
                slotOf[card] = target;
            }
        }

        for (var card = 0; card < keys.Length; card++)
        {
            clip.Position($"Card{card + 1}", Interpolation.Linear, [.. keys[card]]);
        }

        return clip.Event(length, nameof(Level021CardController.EndMix));
    }
}
