using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level093;

/// <summary>
/// The empty jar, carried freely and tilted while held; once full it glides home and becomes an
/// inventory item (its <see cref="Entity"/>, off until then).
/// </summary>
public sealed class Level093Jar : FreeDrag
{
    private const float HeldTilt = 70f;
    private const float HomeSeconds = 0.5f;

    public SpriteRenderer? shadow;

    private Vector3 startPos;

    /// <summary>The full jar glides home and turns into an item; it keeps the tilt it has.</summary>
    public void MoveToStartPos() =>
        Node.MoveLocalTo(startPos, HomeSeconds).OnComplete(() =>
        {
            if (GetComponent<Entity>() is { } entity)
            {
                entity.Enabled = true;
            }
        });

    protected override void Start()
    {
        startPos = Node.LocalPosition;
        onBeginDrag += () =>
        {
            shadow?.FadeTo(0f, 0.3f);
            Node.RotateTo(new Vector3(0f, 0f, HeldTilt), 0.2f);
        };
        onEndDrag += () =>
        {
            Node.MoveLocalTo(startPos, HomeSeconds);
            Node.RotateTo(Vector3.Zero, 0.2f).SetDelay(0.3f).OnStart(() => shadow?.FadeTo(1f, 0.2f));
        };
    }
}
