using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level143;

/// <summary>A gem sifted out of the sand, dragged into its own slot.</summary>
public sealed class Level143Gem : Component
{
    private const float ShowSeconds = 0.5f;
    private static readonly Vector3 InFrontOfSlot = new(0f, 0f, -0.01f);

    /// <summary>The gem as an item; its target is the gem's slot.</summary>
    public Entity entity = null!;

    /// <summary>Raised when the gem sits in its slot.</summary>
    public event Action? onDeploy;

    public bool IsDeployed { get; private set; }

    /// <summary>The gem appears in the sieve and can be picked up.</summary>
    public void Show()
    {
        Node.SetActive(true);
        Node.GetComponent<SpriteRenderer>()?.FadeTo(1f, ShowSeconds);
        entity.Enabled = true;
    }

    protected override void Start()
    {
        entity.IsDestroy = false;
        IsDeployed = false;
        entity.onUse += Deploy;
    }

    /// <summary>The gem's way home becomes its slot, so the item's return glides it in.</summary>
    private void Deploy()
    {
        entity.startPosition = entity.obj!.Position + InFrontOfSlot;
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        entity.Enabled = false;
        IsDeployed = true;
        onDeploy?.Invoke();
    }
}
