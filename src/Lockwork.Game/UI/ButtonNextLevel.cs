using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>A next-level control of its own, with a sparkle running round its outline once it is shown.</summary>
public sealed class ButtonNextLevel : Component, IPointerClickHandler
{
    public const float ShowSeconds = 0.3f;
    public const float SparkleLapSeconds = 1f;

    /// <summary>The sparkle's path in the control's space; it rests at the centre for the last part of each lap.</summary>
    public static readonly IReadOnlyList<Vector3> SparklePath =
    [
        new(15, 25, 0), new(2, 43, 0), new(-15, 25, 0), new(-34, 2, 0), new(-12, 2, 0), new(-18, -15, 0),
        new(-24, -37, 0), new(-24, -43, 0), new(24, -43, 0), new(24, -37, 0), new(18, -15, 0), new(16, 2, 0),
        new(39, 2, 0), Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero,
    ];

    public Node effect = null!;

    public CanvasGroup canvasGroup = null!;

    public void Show()
    {
        canvasGroup.FadeTo(1f, ShowSeconds).OnComplete(() =>
        {
            Tween.Kill(effect);
            effect.LocalPathTo(SparklePath, SparkleLapSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
            canvasGroup.BlocksRaycasts = true;
        });
    }

    public void Hide()
    {
        canvasGroup.Alpha = 0f;
        Node.SetActive(false);
    }

    public void OnPointerClick()
    {
        canvasGroup.BlocksRaycasts = false;
        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        GameManager.Instance?.LoadLevel((GameManager.Instance.currentLocationController?.id ?? 0) + 1);
        Hide();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick();
}
