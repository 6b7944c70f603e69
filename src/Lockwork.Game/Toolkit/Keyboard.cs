using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A room's keypad: tapping it opens the shared code keyboard, which judges the typed text against
/// <see cref="validValue"/>. Created keypads register with the keyboard, the newest winning
/// (subclasses that override <see cref="Awake"/> call <c>base.Awake()</c>).
/// </summary>
public class Keyboard : Component, IPointerClickHandler
{
    public UIKeyboardController? keyboardController;

    /// <summary>The room's controller.</summary>
    public LocationController? controller;

    /// <summary>The room's code.</summary>
    public string validValue = "";

    /// <summary>Run on every tap, before the keyboard opens.</summary>
    public Action? onClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        onClick?.Invoke();
        keyboardController?.ShowKeyboard();
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
    }

    /// <summary>The right code was typed; by default the level is completed and its door fades.</summary>
    public virtual void OnCorrectPassword() => controller?.CompleteLevel(true);

    protected override void Awake()
    {
        keyboardController = UIKeyboardController.Instance;
        keyboardController?.Register(this);
    }
}
