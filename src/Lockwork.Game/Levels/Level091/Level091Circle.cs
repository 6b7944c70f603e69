using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level091;

/// <summary>A circle of three runes; each lights up when its stone is used on it, in any order.</summary>
public sealed class Level091Circle : Component
{
    private const int RuneCount = 3;
    private const float FadeSeconds = 0.3f;
    private const float CompleteColorSeconds = 0.5f;
    private static readonly Color CompleteColor = new(200f / 255f, 1f, 0f);

    /// <summary>The stones; stone k lights rune k.</summary>
    public List<Entity> entityElements = [];

    /// <summary>The runes, transparent until lit.</summary>
    public List<SpriteRenderer> elements = [];

    public TutorialStar? star;

    public Level091CirclesContoller circleController = null!;

    private int activeElements;

    /// <summary>All three runes are lit.</summary>
    public bool IsActive() => activeElements == RuneCount;

    protected override void Start()
    {
        for (var k = 0; k < RuneCount; k++)
        {
            var rune = k;
            entityElements[k].onUse += () => ShowRune(rune);
        }

        star?.AddToLevelList();
    }

    private void ShowRune(int k)
    {
        var rune = elements[k];
        rune.FadeTo(1f, FadeSeconds).OnComplete(circleController.CheckCircles);
        rune.Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, fadeOut: true).SetDelay(0.15f);
        var before = activeElements++;
        if (before < RuneCount - 1)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        foreach (var element in elements)
        {
            element.ColorTo(CompleteColor, CompleteColorSeconds);
        }

        star?.Complete();
    }
}
