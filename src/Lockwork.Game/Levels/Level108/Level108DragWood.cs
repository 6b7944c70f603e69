using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level108;

/// <summary>A board across the locker, slid out of its brackets; the one over the keyhole frees it for the key.</summary>
public sealed class Level108DragWood : Drag
{
    private const float FadeSeconds = 0.2f;
    private const float HolderDelay = 1f;
    private const float HolderSeconds = 0.8f;

    /// <summary>The brackets the board hangs in; they stay until the locker opens.</summary>
    public SpriteRenderer holder = null!;

    /// <summary>The key this board keeps from the keyhole, if any.</summary>
    public Entity? key;

    public Node locker = null!;

    public TutorialStar? star;

    private SpriteRenderer? rend;

    /// <summary>Fades the brackets, and the board with them, once the locker is open.</summary>
    public void HideHolder()
    {
        star?.Complete();
        holder.FadeTo(0f, HolderSeconds).SetDelay(HolderDelay).OnStart(() => rend?.FadeTo(0f, HolderSeconds));
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        base.Start();
        onComplete += PulledOff;
        star?.AddToLevelList();
    }

    private void PulledOff()
    {
        star?.Complete();
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        rend?.FadeTo(0f, FadeSeconds);
        if (key is not null)
        {
            key.obj = locker;
        }
    }
}
