using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level019;

/// <summary>
/// The nineteenth room: four birds of four colours on a branch, a padlock on the door and a sheet
/// of coloured notes pinned to the wall. Sung in the order of the notes, the tune opens the lock.
/// Each bird opens its beak as it sings, so the room plays without sound as well.
/// </summary>
public static class Location019
{
    /// <summary>The tune, one letter per bird colour.</summary>
    public const string Tune = "YBRGB";

    private const float BranchY = -1.45f;
    private static readonly (string Colour, string Value, float X)[] Birds =
    [
        ("red", "R", -1.6f),
        ("blue", "B", -0.55f),
        ("yellow", "Y", 0.5f),
        ("green", "G", 1.55f),
    ];

    private static readonly Vector3 SheetPosition = new(-1.8f, 1.55f, 0f);
    private const float NoteScale = 0.6f;
    private const float NoteSpacing = 0.15f;

    /// <summary>Each colour's emblem: on a bird's breast, and under its note on the sheet.</summary>
    private const float BirdMark = 0.2f;
    private const float NoteMark = 0.13f;
    private static readonly Vector3 BreastOfBird = new(0.02f, -0.12f, 0f);

    /// <summary>The notes' emblems stand in one line across the foot of the sheet.</summary>
    private const float MarkRowY = -0.4f;

    private static readonly Vector3 LockOnDoor = new(0f, -0.35f, 0f);
    private static readonly Vector3 PerchOnDoor = new(-0.55f, 1.05f, 0f);

    [Fragment("Locations/Location019")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(19, GameSounds.Find(SoundNames.AmbienceForest));
        var locker = room.OnDoor("Padlock", "Common/padlock_closed", LockOnDoor);
        var perched = room.OnDoor("BirdOnDoor", "Level019/bird_blue", PerchOnDoor);
        perched.LocalScale = new Vector3(0.8f);

        var controller = locker.Add(new Level019BirdController
        {
            validValue = Tune,
            controller = room.Controller,
            locker = locker.GetComponent<SpriteRenderer>()!,
            birdOnDoor = perched.GetComponent<SpriteRenderer>()!,
        });

        room.Sprite("Branch", "Level019/branch", new Vector3(0f, BranchY - 0.42f, 0f), RoomLayer.Furniture);
        foreach (var (colour, value, x) in Birds)
        {
            var position = new Vector3(x, BranchY, 0f);
            var name = $"{char.ToUpperInvariant(colour[0])}{colour[1..]}Bird";
            var bird = room.Root.AddChild(name, new BoxCollider2D(0.85f, 0.8f));
            bird.LocalPosition = position;
            var silent = room.Sprite("Silent", $"Level019/bird_{colour}", Vector3.Zero, RoomLayer.Prop, bird);
            var singing = room.Hidden("Singing", $"Level019/bird_{colour}_singing", Vector3.Zero, RoomLayer.Prop + 1, bird);
            bird.Add(new Level019Bird
            {
                value = value,
                birdController = controller,
                silentBird = silent.GetComponent<SpriteRenderer>()!,
                singingBird = singing.GetComponent<SpriteRenderer>()!,
                star = room.Star($"Star{name}", position),
            });
            controller.birds.Add(bird.GetComponent<Collider2D>()!);
            ColourMark.Attach(bird, MarkSymbols.Of(colour), BirdMark, BreastOfBird, RoomLayer.Prop + 2);
        }

        AddSheet(room);
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, room.Shelf("CandleShelf", new Vector2(1.85f, 0.8f), 1f) + 0.41f, 0f));
        return room.Root;
    }

    /// <summary>The sheet of the tune: one note per bird, in the bird's colour, rising and falling like a song.</summary>
    private static void AddSheet(Room room)
    {
        var sheet = room.Sprite("Sheet", "Level019/sheet", SheetPosition, RoomLayer.Furniture);
        float[] heights = [0.1f, -0.05f, 0.2f, 0f, -0.15f];
        for (var i = 0; i < Tune.Length; i++)
        {
            var colour = Array.Find(Birds, bird => bird.Value == Tune[i].ToString()).Colour;
            var x = (i - ((Tune.Length - 1) / 2f)) * NoteSpacing;
            var note = room.Sprite($"Note{i + 1}", $"Level019/note_{colour}", new Vector3(x, heights[i], 0f), RoomLayer.Furniture + 1, sheet);
            note.LocalScale = new Vector3(NoteScale);
            ColourMark.Attach(note, MarkSymbols.Of(colour), NoteMark, new Vector3(0f, (MarkRowY - heights[i]) / NoteScale, 0f));
        }
    }
}
