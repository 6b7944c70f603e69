using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// The desktop's Tab, Shift+Tab, Enter and M. The focus stays inside the top layer: an advert on
/// screen, else the open code keyboard, else the top window, else the whole UI and the room's pieces. Whenever the layer
/// holds no focus (a window has just opened, the focused button has gone) its main button takes it,
/// so Enter taps the focused element, which is the main button unless Tab moved on; a room's piece
/// stays pressed while Enter is held. Enter on a piece
/// that is only dragged picks it up; then Tab and Shift+Tab carry it from place to place and Enter drops
/// it. M switches the keyboard pointer on and off; while it is on, Enter held is its button. A window
/// or the keypad opening over the room ends either, so Enter reaches what opened.
/// </summary>
public sealed class KeyboardFocus : KeyListener
{
    private FocusSystem Focus => World.System<FocusSystem>();

    private KeyboardPointer Hand => World.System<KeyboardPointer>();

    /// <summary>The layer the keyboard took the pointer in; another opening over it (a window, the keypad) takes it back.</summary>
    private Node? handLayer;

    protected override void OnKeyPressed(Key key)
    {
        var back = World.System<KeyboardSystem>().IsDown(Key.Shift);
        if (key == Key.M)
        {
            Focus.ShowRing();
            if (Hand.IsOn)
            {
                Hand.SwitchOff();
            }
            else
            {
                handLayer = Layer();
                Hand.SwitchOn(World);
            }
        }
        else if (Hand.IsOn && key == Key.Enter)
        {
            Hand.Press();
        }
        else if (Hand.Held is not null)
        {
            if (key == Key.Tab)
            {
                Hand.StepPlace(back ? -1 : 1);
            }
            else if (key == Key.Enter)
            {
                Hand.Drop();
            }
        }
        else if (key == Key.Tab)
        {
            Focus.Move(World, back ? -1 : 1, Layer());
        }
        else if (key == Key.Enter)
        {
            Focus.ShowRing();
            var layer = Layer();
            if ((Focus.CurrentIn(World, layer) ?? MainButton(layer)) is not { } target)
            {
                return;
            }

            if (KeyboardPointer.CanPickUp(target) && Hand.PickUp(World, target))
            {
                handLayer = layer;
            }
            else
            {
                Focus.Press(World, target);
            }
        }
    }

    protected override void Update()
    {
        var enterUp = !World.System<KeyboardSystem>().IsDown(Key.Enter);
        if (Hand.IsButtonDown && enterUp)
        {
            Hand.Release();
        }

        // A piece pressed by Enter stays pressed while Enter is held, as under a finger.
        if (Focus.IsPressing && enterUp)
        {
            Focus.Release(World);
        }

        var layer = Layer();
        if (layer != handLayer)
        {
            LetGoOfThePointer();
            handLayer = layer;
        }

        if (Hand.Held is null && Focus.CurrentIn(World, layer) is null)
        {
            Focus.Focus(MainButton(layer));
        }
    }

    /// <summary>A piece in hand is put back and the keyboard pointer switched off, so Enter is the new layer's again.</summary>
    private void LetGoOfThePointer()
    {
        if (Hand.Held is not null)
        {
            Hand.PutBack();
        }
        else if (Hand.IsOn)
        {
            Hand.SwitchOff();
        }
    }

    /// <summary>What Tab walks now: an advert on screen, the open code keyboard or the top window; none for the whole screen.</summary>
    public Node? Layer()
    {
        if (Adverts.OnScreen(World) is { } advert)
        {
            return advert;
        }

        if (UIKeyboardController.Instance is { wrapper.ActiveSelf: true } keypad)
        {
            return keypad.wrapper;
        }

        return UIManager.Instance?.GetCurrentWindow()?.Node;
    }

    /// <summary>The layer's main button that a click would reach; without a window, one inside no window.</summary>
    private Node? MainButton(Node? layer) =>
        (layer ?? World.Root).GetComponentsInChildren<DefaultButton>()
            .Where(main => layer is not null || main.Node.GetComponentInParent<UIWindow>() is null)
            .Select(main => main.Node)
            .FirstOrDefault(node => FocusSystem.IsTarget(World, node, layer));
}
