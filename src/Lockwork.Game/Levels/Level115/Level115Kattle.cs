/*
 * Takes the letters poured from the glasses and answers the verdicts of the Value base through the
 * handlers that Start adds. OpenKattle has to run before a glass can pour, since it is what aims
 * the glasses at the kettle. A wrong letter whitens the steam and bubbles, an accepted one plays
 * steam, and the whole order ends the level. GetColor is the palette shared with the glasses and
 * the door plate.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level115;

/// <summary>The kettle: opened by its cap, it takes the glasses' colours in the order shown on the door.</summary>
public sealed class Level115Kattle : Value
{
    /// <summary>The lid; a tap on it opens the kettle.</summary>
    public Node kattleCap = null!;

    public SpriteRenderer steam = null!;

    public SpriteRenderer bubbles = null!;

    public List<Level115EmptyGlass> glasses = [];

    public LocationController controller = null!;

    public List<TutorialStar> potionStars = [];

    public TutorialStar? starKattle;

    public List<Collider2D> allPotions = [];

    public ParticleEmitter? steamParticles;

    /// <summary>
    /// NONE falls to the last case, fully transparent, so a spoiled or emptied glass looks empty
    /// with no extra step.
    /// </summary>
    public static Color GetColor(Level115PotionType potion) => potion switch
    {
        Level115PotionType.RED => Rgb(255, 0, 0),
        Level115PotionType.YELLOW => Rgb(255, 255, 0),
        Level115PotionType.BLUE => Rgb(0, 0, 255),
        Level115PotionType.PURPLE => Rgb(160, 0, 255),
        Level115PotionType.ORANGE => Rgb(255, 120, 0),
        Level115PotionType.GREEN => Rgb(0, 255, 0),
        _ => new Color(0f, 0f, 0f, 0f),
    };

    public void OpenKattle()
    {
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        // The cap takes no more taps, so the kettle opens once.
        kattleCap.GetComponent<Collider2D>()!.Enabled = false;
        starKattle?.Complete();
        steamParticles?.Play();
        steam.FadeTo(1f, 0.5f);
        bubbles.FadeTo(1f, 0.3f);
        kattleCap.MoveLocalTo(new Vector3(-1.55f, -1f, -0.03f), 0.5f);
        kattleCap.RotateLocalTo(new Vector3(0f, 0f, 73f), 0.3f).SetDelay(0.2f);
        // The glasses are built without a target, and this gives them one. Entity is filled in the
        // glass's Start, so this must not run before that.
        glasses.ForEach(glass => glass.Entity.obj = Node);
    }

    protected override void Start()
    {
        notCorrectValue += () =>
        {
            steam.ColorTo(Color.White, 0.1f);
            bubbles.ColorTo(Color.White, 0.1f);
        };
        onComplete += () =>
        {
            // The list holds the glasses' colliders as well as the bottles', so neither can be
            // picked up after the win.
            allPotions.ForEach(potion => potion.Enabled = false);
            potionStars.ForEach(star => star.Complete());
            controller.CompleteLevel(true);
        };
        onPutValidValue += () =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Steam);
            steamParticles?.Play();
        };
        potionStars.ForEach(star => star.AddToLevelList());
        starKattle?.AddToLevelList();
    }

    /// <summary>
    /// Scales 0-255 to 0-1; 120, for example, becomes about 0.47.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
