using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level069;

/// <summary>One hexagonal cell of the board; its sprite is the colour a pattern paints on it.</summary>
public sealed class Level069Cell : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>Not part of the board: never painted and never a place for a piece.</summary>
    public bool isDisabled;

    public int column;
    public int row;

    private SpriteRenderer rend = null!;

    public Level069ColorState State { get; set; }

    /// <summary>The piece standing on this cell, if any.</summary>
    public Level069Item? Piece => Node.Children.Select(child => child.GetComponent<Level069Item>()).FirstOrDefault(item => item is not null);

    public void ChangeColor(Color color, float alpha)
    {
        Tween.Kill(rend);
        rend.Color = color.WithAlpha(rend.Color.A);
        rend.FadeTo(alpha, FadeSeconds);
    }

    protected override void Awake()
    {
        State = Level069ColorState.WHITE;
        rend = GetComponent<SpriteRenderer>()!;
    }
}
