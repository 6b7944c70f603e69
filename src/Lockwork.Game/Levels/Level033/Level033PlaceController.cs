using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level033;

/// <summary>
/// Keeps which plate's cheese is picked up, and opens the mouse hole once all three cheeses lie on
/// the target plate: the mouse comes out for them and the room is solved.
/// </summary>
public sealed class Level033PlaceController : Component
{
    private const int CheeseCount = 3;
    private const float HatchFadeSeconds = 0.8f;
    private const float MouseOutSeconds = 1f;
    private const float MouseOutScale = 0.7f;

    private static readonly Vector2 MouseOut = new(-0.52f, -0.1f);

    /// <summary>The plates; the first is the one the cheeses must end on.</summary>
    public List<Level033Plase> places = [];

    /// <summary>The hatch over the mouse hole.</summary>
    public SpriteRenderer door = null!;

    public Node mouse = null!;

    public LocationController controller = null!;

    private Level033Plase? tempPlace;

    public void AddedTempPlace(Level033Plase place) => tempPlace = place;

    public void ClearTempPlace() => tempPlace = null;

    public Level033Plase? GetPlace() => tempPlace;

    public bool IsEmpty() => tempPlace is null;

    public void CheckCheeses()
    {
        if (places[0].cheeseStack.Count == CheeseCount)
        {
            OpenDoor();
        }
    }

    public void OpenDoor()
    {
        foreach (var place in places)
        {
            place.star?.Complete();
            if (place.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Node.Wiggle(0.3f, 0.2f).OnComplete(() => door.FadeTo(0f, HatchFadeSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.BreakBarrel);
            mouse.Wiggle(0.3f, 0.1f).OnComplete(() =>
            {
                mouse.ScaleTo(MouseOutScale, MouseOutSeconds);
                mouse.MoveLocalTo(new Vector3(MouseOut, mouse.LocalPosition.Z), MouseOutSeconds).OnStart(() => controller.CompleteLevel(true));
            });
        }));
    }
}
