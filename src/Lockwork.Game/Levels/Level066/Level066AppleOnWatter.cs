using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level066;

/// <summary>
/// The apple afloat in the basin: tilting the phone pushes it across the water, and once it has
/// bobbed about for long enough the code rises in the water.
/// </summary>
public sealed class Level066AppleOnWatter : Component
{
    private const float TiltForce = 1.5f;

    /// <summary>A frame only counts as movement when the apple travels at least this far in it.</summary>
    private const float MinStep = 0.04f;

    private const float WaterDelay = 0.5f;
    private const float WaterSeconds = 2f;
    private const float FloatInSeconds = 0.3f;
    private const float NumberSeconds = 2f;

    /// <summary>The apple item, used on the basin.</summary>
    public Entity appleEntity = null!;

    /// <summary>The floating apple, inactive and transparent until it is dropped in.</summary>
    public SpriteRenderer appleOnWater = null!;

    /// <summary>The code in the water, transparent until the apple has moved about.</summary>
    public TextMesh number = null!;

    public SpriteRenderer water = null!;

    public TutorialStar? starApple;

    /// <summary>The apple floats and follows the tilt.</summary>
    public bool isActive;

    /// <summary>Seconds of movement still needed before the code shows.</summary>
    public float timeTo = 0.6f;

    public Vector2 prePos;

    private Rigidbody2D body = null!;

    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>()!;
        appleEntity.onUse += OnUseApple;
        starApple?.AddToLevelList();
        water.FadeTo(1f, WaterSeconds).SetDelay(WaterDelay);
    }

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        var tilt = Accelerometer.Current.Acceleration;
        body.AddForce(new Vector2(tilt.X, tilt.Y) * TiltForce);

        var position = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (timeTo > 0f)
        {
            if (Vector2.Distance(position, prePos) >= MinStep)
            {
                timeTo -= World.DeltaTime;
            }

            if (timeTo <= 0f)
            {
                isActive = false;
                number.FadeTo(1f, NumberSeconds);
                AudioManager.Instance?.PlaySound(SoundNames.Spell);
            }
        }

        prePos = position;
    }

    private void OnUseApple()
    {
        starApple?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        prePos = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        appleOnWater.Node.SetActive(true);
        appleOnWater.FadeTo(1f, FloatInSeconds).OnComplete(() => isActive = true);
    }
}
