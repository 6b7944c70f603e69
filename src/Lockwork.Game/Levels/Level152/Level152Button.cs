using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level152;

/// <summary>The valve on the pipe: turned, it lets the water run and frees the goblets to slide.</summary>
public sealed class Level152Button : TapBehaviour
{
    public const float showTime = 1.0f;

    /// <summary>The stream from the pipe; transparent until the valve is turned.</summary>
    public Node waterStream = null!;

    public List<Level152Goblet> goblets = [];

    /// <summary>Optional: the marker of the valve, the room's first step.</summary>
    public TutorialStar? star;

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
        star?.Complete();
        waterStream.GetComponent<SpriteRenderer>()!.FadeTo(1f, showTime);
        goblets.ForEach(goblet => goblet.SetMovable(true));
        Node.SetActive(false);
    }
}
