using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level123;

/// <summary>The snowman, picture by picture: three snowballs, two arms, then broom, hat, scarf and nose; all nine mend the pond.</summary>
public sealed class Level123Snowman : Component
{
    private const float ItemReach = 1f;
    private const float ShowSeconds = 0.3f;
    private const float CrackSeconds = 1f;
    private const int PictureCount = 9;

    /// <summary>How strongly an arm's place shows, in its mitten's colour, until the mitten is put there.</summary>
    private const float ArmHintAlpha = 0.35f;

    public SpriteRenderer bottomSnowball = null!;
    public SpriteRenderer middleSnowball = null!;
    public SpriteRenderer topSnowball = null!;
    public SpriteRenderer leftHand = null!;
    public SpriteRenderer rightHand = null!;
    public SpriteRenderer broom = null!;
    public SpriteRenderer hat = null!;
    public SpriteRenderer scarf = null!;
    public SpriteRenderer face = null!;
    public SpriteRenderer nose = null!;

    public Entity bottomSnowballEntity = null!;
    public Entity middleSnowballEntity = null!;
    public Entity topSnowballEntity = null!;

    /// <summary>The broom, hat, scarf and nose have no target until the left arm is on.</summary>
    public Entity broomEntity = null!;

    public Entity hatEntity = null!;
    public Entity scarfEntity = null!;
    public Entity noseEntity = null!;

    public Level123Snow snowController = null!;
    public LocationController controller = null!;

    /// <summary>The crack in the pond's ice, gone when the snowman is done.</summary>
    public SpriteRenderer pondCrack = null!;

    /// <summary>Pictures shown.</summary>
    public int snowmanCount;

    public Entity? leftHandEntity;
    public Entity? rightHandEntity;

    /// <summary>Where snowball <paramref name="id"/> goes: bottom, middle, top.</summary>
    public SpriteRenderer PlaceOf(int id) => id switch
    {
        0 => bottomSnowball,
        1 => middleSnowball,
        _ => topSnowball,
    };

    /// <summary>A snowball is on: the next one can be started.</summary>
    public void AddElement()
    {
        snowController.SnowballId++;
        snowController.SwitchSnows(true);
    }

    public void ActiveAllElements()
    {
        broomEntity.obj = broom.Node;
        hatEntity.obj = hat.Node;
        scarfEntity.obj = scarf.Node;
        noseEntity.obj = nose.Node;
    }

    public void AddHands(Entity leftHandEntity, Entity rightHandEntity)
    {
        this.leftHandEntity = leftHandEntity;
        this.rightHandEntity = rightHandEntity;
        Aim(leftHandEntity, leftHand);
        Aim(rightHandEntity, rightHand);
        leftHandEntity.onUse += () =>
        {
            Show(leftHand);
            ActiveAllElements();
        };
        rightHandEntity.onUse += () => Show(rightHand);
    }

    protected override void Start()
    {
        Attach(bottomSnowballEntity, bottomSnowball);
        Attach(middleSnowballEntity, middleSnowball);
        Attach(topSnowballEntity, topSnowball);
        topSnowballEntity.onUse += () => face.FadeTo(1f, ShowSeconds);
        Attach(broomEntity, broom);
        Attach(hatEntity, hat);
        Attach(scarfEntity, scarf);
        Attach(noseEntity, nose);
    }

    /// <summary>
    /// An arm is the mitten it was made of: its picture takes that mitten's colour and shows faintly,
    /// so the player sees which spare mitten goes on which side.
    /// </summary>
    private static void Aim(Entity arm, SpriteRenderer picture)
    {
        arm.obj = picture.Node;
        arm.minDistance = ItemReach;
        if (arm.GetComponent<SpriteRenderer>() is { } mitten)
        {
            picture.Color = mitten.Color.WithAlpha(0f);
            picture.FadeTo(ArmHintAlpha, ShowSeconds);
        }
    }

    private void Attach(Entity item, SpriteRenderer picture)
    {
        item.minDistance = ItemReach;
        item.onUse += () => Show(picture);
    }

    private void Show(SpriteRenderer picture)
    {
        picture.FadeTo(1f, ShowSeconds);
        snowmanCount++;
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        if (snowmanCount == PictureCount)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Magic);
            pondCrack.FadeTo(0f, CrackSeconds).OnComplete(() => controller.CompleteLevel(true));
        }
    }
}
