namespace Lockwork.Engine.UI;

/// <summary>
/// A click handler that takes a click only at times (a closed door ignores it): the keyboard focus
/// passes it by while <see cref="TakesFocus"/> is false.
/// </summary>
public interface IFocusable
{
    bool TakesFocus { get; }
}
