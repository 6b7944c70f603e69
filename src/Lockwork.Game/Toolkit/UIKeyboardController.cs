using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// The one code keyboard of the game: slides in when a room's keypad is tapped, takes keys (taps on
/// the panel, or digits, Backspace = "C" and Esc = "X" on the desktop) and, once the typed text is as
/// long as the keypad's code, shows green and tells the keypad, or shows red, shakes and clears.
/// </summary>
public sealed class UIKeyboardController : Singleton<UIKeyboardController>, IPointerClickHandler
{
    public const float ShownHeight = 0.4f;
    public const float HiddenHeight = 7f;

    public static readonly Color NormalColor = FromBytes(215, 168, 82);
    public static readonly Color WrongColor = FromBytes(160, 0, 0);
    public static readonly Color RightColor = FromBytes(0, 170, 30);

    private const float SlideSeconds = 0.5f;
    private const float KeyRadius = 0.3f;
    private const float RightPause = 1f;
    private const float WrongPause = 0.5f;

    /// <summary>The keyboard's display.</summary>
    public TextMesh? screenText;

    public UIKeyboardButton[] buttons = [];

    /// <summary>The keyboard's visible content; inactive while hidden.</summary>
    public Node wrapper = null!;

    private Tween? slide;
    private DelayedCall? verdict;
    private KeyboardSystem? keys;

    /// <summary>Keys are accepted.</summary>
    private bool isActive;

    /// <summary>The characters typed so far.</summary>
    public string currentText { get; private set; } = "";

    /// <summary>The keypad of the room on screen (the last one created).</summary>
    public Keyboard? locationKeyboard { get; private set; }

    /// <summary>Open and taking keys.</summary>
    public bool IsAcceptingKeys => isActive && wrapper.ActiveSelf;

    /// <summary>Slides the keyboard in; keys work once it has arrived.</summary>
    public void ShowKeyboard()
    {
        // A second show (or one right after a hide) waits for the slide like the first.
        isActive = false;
        wrapper.SetActive(true);
        Slide(ShownHeight, () => isActive = true);
    }

    /// <summary>Slides the keyboard away and clears it. A pending verdict is dropped, so a restart during the green pause completes nothing.</summary>
    public void HideKeyboard()
    {
        verdict?.Cancel();
        Slide(HiddenHeight, () =>
        {
            ClearScreen();
            wrapper.SetActive(false);
        });
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActive)
        {
            return;
        }

        var point = PointerWorld.Of(eventData);
        foreach (var button in buttons.Where(b => PointerWorld.PlanarDistance(b.Node.Position, point) < KeyRadius))
        {
            Press(button.value);
        }
    }

    internal void Register(Keyboard keypad) => locationKeyboard = keypad;

    protected override void OnEnable()
    {
        keys = World.System<KeyboardSystem>();
        keys.Pressed += OnKeyPressed;
    }

    protected override void OnDisable()
    {
        if (keys is not null)
        {
            keys.Pressed -= OnKeyPressed;
        }
    }

    private static Color FromBytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);

    private static string? ValueOf(Key key) => key switch
    {
        Key.Backspace => UIKeyboardButton.ClearValue,
        Key.Escape => UIKeyboardButton.CloseValue,
        _ => KeyboardSystem.CharacterOf(key)?.ToString(),
    };

    /// <summary>A desktop key presses the panel's key with the same value, as a tap on it would.</summary>
    private void OnKeyPressed(Key key)
    {
        if (IsAcceptingKeys && ValueOf(key) is { } value && buttons.Any(b => b.value == value))
        {
            Press(value);
        }
    }

    private void Press(string value)
    {
        switch (value)
        {
            case UIKeyboardButton.ClearValue:
                ClearScreen();
                break;
            case UIKeyboardButton.CloseValue:
                AudioManager.Instance?.PlaySound(SoundNames.Tap);
                HideKeyboard();
                break;
            default:
                AddValue(value);
                break;
        }
    }

    private void AddValue(string value)
    {
        currentText += value;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        ShowOnScreen(currentText, NormalColor);

        var code = locationKeyboard?.validValue ?? "";
        if (currentText.Length < code.Length)
        {
            return;
        }

        if (string.Equals(currentText, code, StringComparison.Ordinal))
        {
            AcceptCode();
        }
        else
        {
            RejectCode();
        }
    }

    private void AcceptCode()
    {
        isActive = false;
        ShowOnScreen(currentText, RightColor);
        AudioManager.Instance?.PlaySound(SoundNames.Accept);
        var keypad = locationKeyboard;
        verdict = Invoke(
            () =>
            {
                ShowOnScreen(currentText, NormalColor);
                keypad?.OnCorrectPassword();
                HideKeyboard();
                if (keypad is not null)
                {
                    keypad.Enabled = false;
                }
            },
            RightPause);
    }

    private void RejectCode()
    {
        VibrateManager.Instance?.Vibrate(0.2f, 200);
        AudioManager.Instance?.PlaySound(SoundNames.Error);
        Node.ShakeScale(0.5f, 0.2f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        isActive = false;
        ShowOnScreen(currentText, WrongColor);
        verdict = Invoke(
            () =>
            {
                ClearScreen();
                isActive = true;
            },
            WrongPause);
    }

    private void ClearScreen()
    {
        currentText = "";
        ShowOnScreen("", NormalColor);
    }

    private void ShowOnScreen(string text, Color color)
    {
        if (screenText is not null)
        {
            screenText.Text = text;
            screenText.Color = color;
        }
    }

    private void Slide(float height, Action arrived)
    {
        slide?.Kill();
        slide = Node.MoveYTo(height, SlideSeconds).SetEase(Ease.OutExpo).OnComplete(arrived);
    }
}
