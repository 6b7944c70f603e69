/*
 * Hides the key's parent node at start; on opening, the door wiggles, then fades out over
 * fadeTime, and only then completes the level.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level152;

/// <summary>The locked door: the key from the glass sphere opens it.</summary>
public sealed class Level152Door : KeyDoor
{
    public const float fadeTime = 0.5f;

    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override IEnumerable<TutorialStar?> ListedStars => [starLock, starKey];

    protected override bool CompletesAfterOpening => true;

    protected override void Start()
    {
        base.Start();
        // The key must have a parent node here, because a null one would throw on the next line.
        var sphere = keyEntity.Node.Parent!;
        sphere.Position += new Vector3(0f, 0f, -1f);
        sphere.SetActive(false);
    }

    protected override void Open() =>
        Node.Wiggle(0.2f, 0.1f).OnComplete(() =>
            GetComponent<SpriteRenderer>()!.FadeTo(0f, fadeTime).OnComplete(CompleteLevel));
}
