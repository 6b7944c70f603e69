using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level034;

/// <summary>A floating cheese: tapped, it ducks under the water for a second and bobs up again.</summary>
public sealed class Level034CheeseBtn : Component, IPointerClickHandler
{
    private const float UnderSeconds = 1f;
    private const float SinkShowSeconds = 0.2f;
    private const float SinkHideSeconds = 0.3f;
    private const float RiseShowSeconds = 0.2f;
    private const float RiseHideSeconds = 0.3f;

    /// <summary>The cheese seen under the water, transparent while it floats.</summary>
    public SpriteRenderer cheeseRendUnderwater = null!;

    public Level034BtnController btnController = null!;

    public TutorialStar? star;

    private SpriteRenderer? cheeseRend;

    /// <summary>Under water now.</summary>
    public bool IsActive { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActive || btnController.IsComplete)
        {
            return;
        }

        star?.Complete();
        IsActive = true;
        btnController.CheckButtons();
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        cheeseRendUnderwater.FadeTo(1f, SinkShowSeconds);
        cheeseRend?.FadeTo(0f, SinkHideSeconds);
        Invoke(Deactivate, Access.TimedWindow(UnderSeconds));
    }

    /// <summary>Bobs back up, unless the room was solved while it was under.</summary>
    public void Deactivate()
    {
        if (!IsActive || btnController.IsComplete)
        {
            return;
        }

        IsActive = false;
        cheeseRendUnderwater.FadeTo(0f, RiseHideSeconds);
        cheeseRend?.FadeTo(1f, RiseShowSeconds);
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        cheeseRend = GetComponent<SpriteRenderer>();
    }
}
