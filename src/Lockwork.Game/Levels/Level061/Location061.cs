using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level061;

/// <summary>
/// Four hand drums, small and high to big and low. They drum a tune and the player drums it back;
/// every tune learnt lights a lamp beside the door and brings a longer, quicker one. Each drum jumps
/// as it sounds, so the tunes can be followed with the sound off.
/// </summary>
public static class Location061
{
    public const int Id = 61;

    /// <summary>The tunes, one a stage: the drums' indices, left to right from 0.</summary>
    public static readonly string[] Tunes = ["0213", "31023", "203130"];

    private const float LampLitSeconds = 0.4f;

    private static readonly (string Note, string Colour, float X, float Scale)[] Drums =
    [
        (SoundNames.Drum1, "#d9533f", -1.65f, 0.8f),
        (SoundNames.Drum2, "#f0b43a", -0.58f, 0.92f),
        (SoundNames.Drum3, "#5fae4e", 0.56f, 1.04f),
        (SoundNames.Drum4, "#4a86d0", 1.68f, 1.16f),
    ];

    private static readonly Vector3 LampsCentre = new(-1.85f, 1.55f, 0f);
    private const float LampSpacing = 0.62f;
    private const float DrumsY = -2.35f;
    private static readonly Vector3 PlayAgainPosition = new(1.72f, 0.3f, 0f);

    [Fragment("Locations/Location061")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        var controller = room.Root.AddChild("Drummer", new Level061ButtonController { validValue = [.. Tunes], controller = room.Controller })
            .GetComponent<Level061ButtonController>()!;

        for (var i = 0; i < Drums.Length; i++)
        {
            var (note, colour, x, scale) = Drums[i];
            var tamtam = new Level061Tamtam { value = i.ToString(System.Globalization.CultureInfo.InvariantCulture), btnController = controller };
            var drum = room.Root.AddChild(
                $"Drum{i}",
                new SpriteRenderer("Level061/drum", RoomLayer.Prop),
                new BoxCollider2D(1f, 1.2f) { Offset = new Vector2(0f, 0.62f) },
                new AudioSource { Clip = GameSounds.Find(note) },
                tamtam);
            drum.LocalPosition = new Vector3(x, DrumsY, 0f);
            drum.LocalScale = new Vector3(scale, scale, 1f);
            room.Sprite("Band", "Level061/band", Vector3.Zero, RoomLayer.Prop + 1, drum).GetComponent<SpriteRenderer>()!.Color = Color.FromHex(colour);
            Room.AddShadow(drum, new Vector3(0f, 0.04f, 0f), 1f);
            tamtam.star = room.Star("Star", new Vector3(x, DrumsY + (0.6f * scale), 0f));
            controller.tamtams.Add(tamtam);
        }

        AddLamps(room, controller);
        controller.captions = controller.Node.Add(new TuneCaptions());
        ReplayButton.Add(room, PlayAgainPosition, () => controller.IsActive && controller.Enabled, controller.PlayAgain);
        return room.Root;
    }

    /// <summary>One lamp a tune beside the door, top first, lit as the tune is learnt: how far the player has come.</summary>
    private static void AddLamps(Room room, Level061ButtonController controller)
    {
        var lit = new List<SpriteRenderer>();
        for (var i = 0; i < Tunes.Length; i++)
        {
            var position = LampsCentre - new Vector3(0f, (i - ((Tunes.Length - 1) / 2f)) * LampSpacing, 0f);
            room.Sprite($"Lamp{i + 1}", "Level061/lamp", position, RoomLayer.Furniture);
            lit.Add(room.Hidden($"LampLit{i + 1}", "Level061/lamp_lit", position, RoomLayer.Furniture + 1).GetComponent<SpriteRenderer>()!);
        }

        var learnt = 0;
        void LightLamp() => lit[learnt++].FadeTo(1f, LampLitSeconds);
        controller.onComplete += LightLamp;
        controller.onAllComplete += LightLamp;
    }
}
