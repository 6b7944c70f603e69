using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level143;

/// <summary>A bucket of sand, dragged onto the sieve to be poured; it comes back empty.</summary>
public sealed class Level143Bucket : Component
{
    /// <summary>The gem hidden in this bucket's sand; none for plain sand.</summary>
    public Level143Gem? gem;

    private Entity entity = null!;
    private Node sand = null!;
    private Vector3 startPos;

    /// <summary>Raised when the bucket has been dropped on the sieve.</summary>
    public event Action<Level143Bucket>? onDrop;

    public bool IsEmpty { get; private set; }

    /// <summary>Takes the bucket off the floor while its sand is poured.</summary>
    public void Hide()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.LocalPosition = startPos;
        if (Node.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        entity.Enabled = false;
        IsEmpty = true;
        sand.SetActive(false);
        Node.SetActive(false);
        onDrop?.Invoke(this);
    }

    /// <summary>Puts the bucket back in its place.</summary>
    public void Show() => Node.SetActive(true);

    /// <summary>Lets the bucket be dragged, or not; an empty bucket stays where it is.</summary>
    public void SetMovable(bool isMovable)
    {
        if (!IsEmpty)
        {
            entity.Enabled = isMovable;
        }
    }

    protected override void Start()
    {
        entity = Node.GetComponent<Entity>()!;
        startPos = Node.LocalPosition;
        sand = Node.Find("Sand")!;
        entity.IsDestroy = false;
        IsEmpty = false;
        entity.onUse += Hide;
    }
}
