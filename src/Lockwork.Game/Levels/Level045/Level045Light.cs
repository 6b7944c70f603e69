using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level045;

/// <summary>A lamp that, once lit, steps through red, green, blue and yellow.</summary>
public sealed class Level045Light : Component
{
    private const int maxColors = 3;
    private const float ChangeSeconds = 0.5f;

    private static readonly Color[] Colors =
    [
        Color.Red,
        Color.Green,
        new(50f / 255f, 150f / 255f, 1f),
        new(1f, 0.922f, 0.016f),
    ];

    /// <summary>The colour the lamp starts from.</summary>
    public LampColor color;

    private int lampColor;

    public enum LampColor
    {
        RED = 0,
        GREEN = 1,
        BLUE = 2,
        YELLOW = 3,
    }

    /// <summary>The lamp's glow.</summary>
    public SpriteRenderer? Sprite { get; private set; }

    /// <summary>Moves the lamp on to its next colour.</summary>
    public void ChangeColor()
    {
        lampColor = lampColor >= maxColors ? 0 : lampColor + 1;
        Sprite?.ColorTo(Colors[lampColor], ChangeSeconds);
    }

    protected override void Start()
    {
        Sprite = GetComponent<SpriteRenderer>();
        lampColor = (int)color;
    }
}
