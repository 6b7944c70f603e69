/*
 * Runs one snake through its fall and its return to the branch. Start records the home position
 * and wires the drag events, and Fall must come after it because it uses what Start sets. The
 * collider stays off until the fall and the leaf fade have both finished, so the snake can't be
 * grabbed earlier.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level147;

/// <summary>A snake hanging in the tree: shaken down, it must be dragged back to its branch.</summary>
public sealed class Level147Snake : Component
{
    public const float fallTime = 0.7f;
    public const float fadeTime = 0.7f;
    public const float distance = 1.0f;
    private const float MoveSeconds = 0.3f;

    /// <summary>Registered only once the snake has fallen.</summary>
    public TutorialStar? star;

    /// <summary>Covers the snake while it hangs in the leaves.</summary>
    public SpriteRenderer shade = null!;

    public EngineEvent onReturned = new();

    public bool isReturned;
    public Vector3 startPosition;
    public Vector3 fallPosition;

    private FreeDrag drag = null!;
    private BoxCollider2D box = null!;

    public void Fall()
    {
        // This move is local while the drag handler's is not, so both reach the same spot only
        // while the parent sits at the origin.
        Node.MoveLocalTo(fallPosition, fallTime).OnComplete(() =>
            shade.FadeTo(0f, fadeTime).OnComplete(() =>
            {
                shade.Node.SetActive(false);
                box.Enabled = true;
                star?.AddToLevelList();
            }));
    }

    public void OnDrag()
    {
        // Tested on each drag event, not on release: a snake with its home at (1.15, 0.45) snaps
        // back at (1.15, -0.4), 0.85 away, but not at exactly 1.0.
        if (isReturned || PointerWorld.PlanarDistance(Node.Position, startPosition) >= distance)
        {
            return;
        }

        drag.Enabled = false;
        box.Enabled = false;
        // Set before the tween so the end-drag handler won't send the snake back to the heap, and
        // onReturned fires once.
        isReturned = true;
        Node.MoveTo(startPosition, MoveSeconds).OnComplete(() =>
        {
            onReturned.Execute();
            star?.Complete();
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
        });
    }

    protected override void Start()
    {
        drag = GetComponent<FreeDrag>()!;
        box = GetComponent<BoxCollider2D>()!;
        box.Enabled = false;
        startPosition = Node.Position;
        fallPosition = new Vector3(0.5f, -2f, startPosition.Z - 1f);
        drag.onBeginDrag += () => star?.Complete();
        drag.onEndDrag += () =>
        {
            if (!isReturned)
            {
                Node.MoveTo(fallPosition, MoveSeconds);
            }
        };
        drag.onDrag += OnDrag;
    }
}
