/*
 * Pairs loose snowflakes with door sprites by list index. Using an entity runs Place, whose scale
 * tween ends in CheckDoor. Progress is held only in the sprites' alpha, with no counter.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level118;

/// <summary>The four snowflake sockets on the door: each loose snowflake set in its own, and all four open the door.</summary>
public sealed class Level118Snowflake : Component
{
    private const float ShowSeconds = 0.3f;
    private const float GrowDelay = 0.2f;
    private const float VanishScale = 1.2f;
    private const float VanishGrowSeconds = 0.8f;
    private const float VanishFadeSeconds = 0.7f;

    public List<Entity> snowflakesEntity = [];

    /// <summary>The placed snowflakes, transparent until set.</summary>
    public List<SpriteRenderer> snowflakesRend = [];

    public LocationController controller = null!;

    protected override void Start()
    {
        for (var k = 0; k < snowflakesEntity.Count; k++)
        {
            // A fresh local per pass, so each handler keeps its own sprite; capturing k would read
            // its final value, past the list's end.
            var placed = snowflakesRend[k];
            snowflakesEntity[k].onUse += () => Place(placed);
        }
    }

    private void Place(SpriteRenderer placed)
    {
        placed.FadeTo(1f, ShowSeconds);
        // Ends at 0.2 + 0.3 = 0.5 s, after the 0.3 s fade, so this sprite is opaque when CheckDoor
        // reads it.
        placed.Node.ScaleTo(1f, ShowSeconds).SetDelay(GrowDelay)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Spell))
            .OnComplete(CheckDoor);
    }

    private void CheckDoor()
    {
        // With two flakes set 0.1 s apart, the first check may already finish the level; the
        // second must then stop here.
        if (controller.IsCompleteLevel() || !snowflakesRend.TrueForAll(placed => placed.Color.A >= 1f))
        {
            return;
        }

        foreach (var placed in snowflakesRend)
        {
            placed.Node.ScaleTo(VanishScale, VanishGrowSeconds);
            placed.FadeTo(0f, VanishFadeSeconds);
        }

        controller.CompleteLevel(true);
    }
}
