using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level107;

/// <summary>A painted cube: each tap turns it to its next colour.</summary>
public sealed class Level107Cube : TapBehaviour
{
    private const float TurnSeconds = 0.2f;

    private static readonly Color32 Red = new(230, 70, 60);
    private static readonly Color32 Green = new(100, 200, 80);
    private static readonly Color32 Blue = new(70, 130, 235);
    private static readonly Color32 Yellow = new(245, 210, 60);

    /// <summary>The front face, which shows the cube's colour.</summary>
    public SpriteRenderer cubeFace1 = null!;

    /// <summary>The top face.</summary>
    public SpriteRenderer cubeFace2 = null!;

    public Level107BoxController cubesController = null!;

    public TutorialStar? star;

    /// <summary>The front colour; the room sets it one step behind what the player first sees.</summary>
    public Level107CubeColor cubeColor;

    /// <summary>Turns the cube to its next colour and has the controller test the row.</summary>
    public void ChangeColor()
    {
        if (cubesController.IsComplete)
        {
            return;
        }

        var (front, top, next) = cubeColor switch
        {
            Level107CubeColor.RED => (Green, Blue, Level107CubeColor.GREEN),
            Level107CubeColor.GREEN => (Blue, Red, Level107CubeColor.BLUE),
            Level107CubeColor.BLUE => (Yellow, Green, Level107CubeColor.YELLOW),
            _ => (Red, Yellow, Level107CubeColor.RED),
        };
        cubeFace1.ColorTo(front, TurnSeconds);
        cubeFace2.ColorTo(top, TurnSeconds);
        cubeColor = next;
        cubesController.CheckCubes();
    }

    /// <summary>Draws a colour at random and turns on from it.</summary>
    public void ResetColor()
    {
        cubeColor = (Level107CubeColor)RoomRandom.Of(World).Range(0, 4);
        ChangeColor();
    }

    protected override void Awake() => ChangeColor();

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        if (cubesController.IsBusy)
        {
            return;
        }

        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        ChangeColor();
    }
}
