using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level036;

/// <summary>One safe of the shell game: a tap while the green lamp is lit opens it, with the cheese if it holds it.</summary>
public sealed class Level036Safe : TapBehaviour
{
    private const float DoorSeconds = 0.5f;
    private const float ShowCorrectDelay = 0.5f;
    private const float NextMixDelay = 2f;

    /// <summary>The open safe drawn over the closed one.</summary>
    public SpriteRenderer openedSafe = null!;

    /// <summary>The cheese inside: an item whose collider is off until this safe is opened on it.</summary>
    public SpriteRenderer cheese = null!;

    /// <summary>1 to 6: the safe's place in the controller's list.</summary>
    public int id;

    public Level036SafesController safesController = null!;

    public TutorialStar? star;

    /// <summary>Opens the safe if the player may choose now.</summary>
    public void ClickSafe()
    {
        if (!safesController.IsActiveSafeDoors)
        {
            return;
        }

        if (id == safesController.State)
        {
            ChangeSafeState(true, 1f);
            AudioManager.Instance?.PlaySound(SoundNames.Beep);
            if (cheese.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }

            safesController.DeactivateSafes();
            return;
        }

        ChangeSafeState(false, 1f);
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        Invoke(OpenCorrectSafe, ShowCorrectDelay);
        Invoke(NextMix, NextMixDelay);
    }

    /// <summary>Opens (alpha 1) or closes (alpha 0) the safe, showing or hiding the cheese with it when asked.</summary>
    public void ChangeSafeState(bool isUseCheese, float alpha)
    {
        safesController.Light();
        safesController.IsActiveSafeDoors = false;
        openedSafe.FadeTo(alpha, DoorSeconds);
        if (isUseCheese)
        {
            cheese.FadeTo(alpha, DoorSeconds);
        }
    }

    /// <summary>After a wrong guess: shows where the cheese was.</summary>
    public void OpenCorrectSafe() => safesController.OpenCorrectSafe();

    /// <summary>After a wrong guess: shuffles again from where the cheese is.</summary>
    public void NextMix() => safesController.Mix();

    protected override void Start()
    {
        star?.AddToLevelList();
        cheese.GetComponent<Entity>()!.onUse += safesController.OpenDoor;
    }

    protected override void OnTap(Vector2 tapPosition) => ClickSafe();
}
