using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level007;

/// <summary>A small sleeping bud that blooms the first time the sun touches it.</summary>
public sealed class Level007Head : Component
{
    public SpriteRenderer openHead = null!;

    public SpriteRenderer closeHead = null!;

    private bool isUsed;

    public bool IsOpen { get; private set; }

    /// <summary>Blooms unless it already has; answers whether it did now.</summary>
    public bool Open()
    {
        if (isUsed)
        {
            return false;
        }

        IsOpen = true;
        isUsed = true;
        closeHead.FadeTo(0f, 0.2f);
        openHead.FadeTo(1f, 0.3f);
        return true;
    }
}
