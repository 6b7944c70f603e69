using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level063;

/// <summary>The bubbling cauldron: the spoon dipped in it lifts the lid and fishes out a piece.</summary>
public sealed class Level063Cauldron : Component
{
    private const float LidX = 0.4f;
    private const float LidSlideSeconds = 0.4f;
    private const float LidTiltDelay = 0.2f;
    private const float LidTiltSeconds = 0.3f;
    private const float LidTilt = -20f;
    private const float SteamSeconds = 0.5f;
    private const float ShowSeconds = 0.3f;

    public Entity spoon = null!;

    /// <summary>The spoon standing in the cauldron with the piece on it, transparent until dipped.</summary>
    public SpriteRenderer spoonWithPart = null!;

    /// <summary>The piece on the spoon, transparent with its collider off until fished out.</summary>
    public SpriteRenderer partRend = null!;

    public SpriteRenderer steam = null!;

    /// <summary>The lid.</summary>
    public Node cap = null!;

    public Level063Part part = null!;

    protected override void Start()
    {
        spoon.onUse += OnUseSpoon;
        part.onClick += () => spoonWithPart.FadeTo(0f, ShowSeconds).OnComplete(() => spoonWithPart.Node.SetActive(false));
    }

    private void OnUseSpoon()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Steam);
        cap.MoveLocalXTo(LidX, LidSlideSeconds);
        cap.RotateLocalTo(new Vector3(0f, 0f, LidTilt), LidTiltSeconds).SetDelay(LidTiltDelay).OnStart(() =>
        {
            steam.FadeTo(1f, SteamSeconds);
            spoonWithPart.FadeTo(1f, ShowSeconds);
            partRend.FadeTo(1f, ShowSeconds).OnComplete(() => partRend.Node.GetComponent<Collider2D>()!.Enabled = true);
        });
        Enabled = false;
    }
}
