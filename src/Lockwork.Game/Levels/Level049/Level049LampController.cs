using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level049;

/// <summary>
/// The dark room: the darkness is lit just below each lamp and follows them until the key turns in
/// the lock; then the lamps go out and the dark lifts.
/// </summary>
public sealed class Level049LampController : Component
{
    /// <summary>A lamp's light falls this far below it.</summary>
    private const float LightDrop = 0.5f;

    private const float LightRadius = 1.1f;
    private const float FadeSeconds = 0.5f;
    private const float OpenScale = 10f;

    /// <summary>Where both lights gather as the dark lifts.</summary>
    private static readonly Vector4 FinalLight = new(0f, 0.4f, 0f, 0.4f);

    public Node lamp = null!;
    public Node lamp1 = null!;

    /// <summary>The darkness over the room.</summary>
    public LightMask rend = null!;

    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public bool isComplete;

    /// <summary>The two lit points: (x, y) under the first lamp, then under the second.</summary>
    private Vector4 light;

    protected override void Start()
    {
        keyEntity.onUse += OnUse;
        keyEntity.zIndexOnDrag = -0.02f;
        Update();
    }

    protected override void Update()
    {
        if (!isComplete)
        {
            light = new Vector4(lamp.LocalPosition.X, lamp.LocalPosition.Y - LightDrop, lamp1.LocalPosition.X, lamp1.LocalPosition.Y - LightDrop);
        }

        // The discs grow with the darkness's node, which widens them as the dark lifts.
        var radius = LightRadius * rend.Node.LocalScale.X;
        rend.SetLights([(new Vector3(light.X, light.Y, 0f), radius), (new Vector3(light.Z, light.W, 0f), radius)]);
    }

    private void OnUse()
    {
        isComplete = true;
        foreach (var node in new[] { lamp, lamp1 })
        {
            if (node.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        lamp.GetComponent<SpriteRenderer>()?.FadeTo(0f, FadeSeconds);
        lamp1.GetComponent<SpriteRenderer>()?.FadeTo(0f, FadeSeconds).OnComplete(() =>
        {
            light = FinalLight;
            lamp1.SetActive(false);
            lamp.LocalPosition = Vector3.Zero;
            rend.Node.ScaleTo(OpenScale, FadeSeconds);
        });
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        rend.FadeTo(0f, FadeSeconds).OnComplete(() => controller.CompleteLevel(true));
    }
}
