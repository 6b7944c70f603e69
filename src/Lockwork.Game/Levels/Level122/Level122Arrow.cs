using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level122;

/// <summary>The arrow in the floor: a star dropped on it settles in the nearest empty hole; eight filled open the door.</summary>
public sealed class Level122Arrow : Component
{
    private const float StarReach = 1f;
    private const float HoleReach = 2f;
    private const float FillSeconds = 0.5f;

    /// <summary>The loose stars, with no target until the snow is swept.</summary>
    public List<Entity> stars = [];

    /// <summary>The holes' star pictures, transparent while empty.</summary>
    public List<SpriteRenderer> starsOnFloor = [];

    public LocationController controller = null!;

    public int freeHoleCount = 8;

    /// <summary>The snow is gone: every star can now be dropped on the arrow.</summary>
    public void ActiveStars()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        foreach (var star in stars)
        {
            star.minDistance = StarReach;
            star.obj = Node;
        }
    }

    /// <summary>The empty hole nearest to <paramref name="star"/>, if one lies within reach.</summary>
    public SpriteRenderer? GetNearStarOnFloor(Entity star) =>
        starsOnFloor
            .Where(hole => hole.Color.A == 0f)
            .Select(hole => (hole, distance: PointerWorld.PlanarDistance(hole.Node.Position, star.Node.Position)))
            .Where(pair => pair.distance < HoleReach)
            .OrderBy(pair => pair.distance)
            .Select(pair => pair.hole)
            .FirstOrDefault();

    protected override void Start()
    {
        for (var k = 0; k < stars.Count; k++)
        {
            var star = stars[k];
            star.onUse += () => PlaceStar(star);
        }
    }

    private void PlaceStar(Entity star)
    {
        // A star that fills no hole goes back to be tried again; used up, the stars could run out.
        var hole = GetNearStarOnFloor(star);
        star.IsDestroy = hole is not null;
        if (hole is null)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        hole.FadeTo(1f, FillSeconds).OnComplete(() =>
        {
            freeHoleCount--;
            if (freeHoleCount == 0)
            {
                controller.CompleteLevel(true);
            }
        });
    }
}
