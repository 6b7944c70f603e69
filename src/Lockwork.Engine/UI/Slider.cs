using System.Numerics;
using Lockwork.Engine.Input;

namespace Lockwork.Engine.UI;

/// <summary>
/// A horizontal 0..1 value set by pressing or dragging along its <see cref="RectTransform"/>'s
/// width (left edge 0, right edge 1).
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float value;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (restoring a saved setting).</summary>
    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsInteractable || Node.GetComponent<RectTransform>() is not { } rect || rect.Size.X <= 0f)
        {
            return;
        }

        var local = Node.InverseTransformPoint(new Vector3(Canvas.ScreenToCanvas(eventData.Position), 0f));
        var (min, _) = rect.LocalRect;
        Value = (local.X - min.X) / rect.Size.X;
    }

    private void SetValue(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, 0f, 1f);
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }
}
