using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level152;

/// <summary>The locked door: the key from the glass sphere opens it.</summary>
public sealed class Level152Door : Component
{
    public const float fadeTime = 0.5f;

    public LocationController controller = null!;
    public Entity keyEntity = null!;
    public TutorialStar? starLock;
    public TutorialStar? starKey;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        starKey?.AddToLevelList();
        keyEntity.onUse += Unlock;
        keyEntity.onBeginDrag += () => starKey?.Complete();
        var sphere = keyEntity.Node.Parent!;
        sphere.Position += new Vector3(0f, 0f, -1f);
        sphere.SetActive(false);
    }

    private void Unlock()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.2f, 0.1f).OnComplete(() =>
        {
            GetComponent<SpriteRenderer>()!.FadeTo(0f, fadeTime).OnComplete(() => controller.CompleteLevel(true));
            starLock?.Complete();
        });
    }
}
