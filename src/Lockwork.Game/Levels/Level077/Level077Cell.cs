using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level077;

/// <summary>
/// One square of the board. Its first child is its line segment (drawn from the square's centre
/// towards the next square of a line), its second child the fairy it holds, if any.
/// </summary>
public sealed class Level077Cell : Component
{
    private const float FlashSeconds = 0.1f;
    private const float FlashWidth = 1.5f;
    private const float HideSeconds = 0.5f;

    public Level077CellType cellType;

    public int row;
    public int column;

    public SpriteRenderer line = null!;

    public Level077Fairy? fairy;

    /// <summary>The square is part of a line.</summary>
    public bool IsUsedCell { get; set; }

    /// <summary>Erases the square's segment and frees it.</summary>
    public void ResetCell()
    {
        Tween.Kill(line.Node);
        line.Node.LocalScale = new Vector3(0f, 1f, 1f);
        line.Color = Color.White.WithAlpha(0f);
        IsUsedCell = false;
    }

    /// <summary>The segment swells and settles: its line has just been joined.</summary>
    public void SplashLine() =>
        Tween.Sequence()
            .Append(line.Node.ScaleYTo(FlashWidth, FlashSeconds))
            .Append(line.Node.ScaleTo(1f, FlashSeconds));

    /// <summary>The square's segment and fairy fade away with the solved board.</summary>
    public void Hide()
    {
        line.FadeTo(0f, HideSeconds);
        if (fairy?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.FadeTo(0f, HideSeconds);
        }
    }

    protected override void Awake()
    {
        line = Node.Children[0].GetComponent<SpriteRenderer>()!;
        if (Node.Children.Count > 1)
        {
            fairy = Node.Children[1].GetComponent<Level077Fairy>();
        }
    }
}
