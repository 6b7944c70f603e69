using System.Numerics;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level150;

/// <summary>A loose plank: tapped, it goes into its place in the bridge.</summary>
public sealed class Level150WoodPlank : TapBehaviour
{
    public TutorialStar? star;
    public Level150Bridge bridge = null!;

    /// <summary>The index of the bridge plank it becomes.</summary>
    public uint n;

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        bridge.AddPlank(n);
        star?.Complete();
        Node.SetActive(false);
    }
}
