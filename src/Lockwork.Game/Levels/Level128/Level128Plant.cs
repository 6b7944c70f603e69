using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level128;

/// <summary>A seaweed plant; snipped, it floats up out of view and uncovers what lay behind it.</summary>
public sealed class Level128Plant : Component
{
    /// <summary>The key half hidden behind the plant, if any (its collider is off until the plant is cut).</summary>
    public Collider2D? keyPart;

    public bool IsCut { get; private set; }

    public void CutPlant()
    {
        IsCut = true;
        AudioManager.Instance?.PlaySound(SoundNames.Leave);
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        Node.MoveLocalYTo(7f, 1f);
        if (keyPart is not null)
        {
            keyPart.Enabled = true;
        }
    }
}
