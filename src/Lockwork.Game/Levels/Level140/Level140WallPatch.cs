using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level140;

/// <summary>A loose patch of wall with a key behind it; a hammer blow knocks it to the floor.</summary>
public sealed class Level140WallPatch : Component
{
    public Vector3 endPos = new(1.944f, -2.957f, -0.035f);

    public TutorialStar? wallPatchStar;

    public TutorialStar? keyStar;

    /// <summary>The key behind the patch, disabled at start.</summary>
    public Entity keyEntity = null!;

    public bool IsOpened { get; private set; }

    public void Fall()
    {
        if (IsOpened)
        {
            return;
        }

        wallPatchStar?.Complete();
        IsOpened = true;
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        Node.MoveLocalTo(endPos, 0.3f).OnComplete(() =>
        {
            keyStar?.AddToLevelList();
            keyEntity.Enabled = true;
            if (keyEntity.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }
        });
    }
}
