/*
 * Turns a tap on an arrow into a grid step for the shared candy, whose isActive flag gates the
 * push.
 */
using System.Numerics;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level040;

/// <summary>An arrow button: pushes the candy its way unless it is still sliding.</summary>
public sealed class Level040Button : TapBehaviour
{
    public Direction direction;

    public Level040Candy candy = null!;

    public TutorialStar? star;

    public enum Direction
    {
        LEFT = 0,
        TOP = 1,
        RIGHT = 2,
        BOTTOM = 3,
    }

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        // Checked after the star and the sound, so a tap during a slide still completes the hint
        // and clicks.
        if (candy.isActive)
        {
            return;
        }

        // Rows count downwards from the top of the maze, so TOP is row - 1 and BOTTOM, the default
        // case, is row + 1.
        var (column, row) = direction switch
        {
            Direction.LEFT => (-1, 0),
            Direction.TOP => (0, -1),
            Direction.RIGHT => (1, 0),
            _ => (0, 1),
        };
        candy.MoveCandy(column, row);
    }
}
