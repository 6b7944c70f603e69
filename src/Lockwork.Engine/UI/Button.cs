using System.Reflection;
using Lockwork.Engine.Input;

namespace Lockwork.Engine.UI;

/// <summary>
/// A clickable UI element; needs a <see cref="UIGraphic"/> on its node to be hit. A click runs the
/// bound actions (<see cref="Bind"/>) in the order they were bound, then <see cref="OnClick"/>.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly List<Action> boundActions = [];

    public event Action? OnClick;

    /// <summary>
    /// Binds a public method of <paramref name="target"/> by name, called with <paramref name="argument"/>
    /// when given (a method taking one string) or without arguments. The method is looked up once;
    /// a missing one is reported and nothing is bound.
    /// </summary>
    public void Bind(Component target, string methodName, string? argument = null)
    {
        var parameters = argument is null ? Type.EmptyTypes : [typeof(string)];
        var method = target.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, parameters);
        if (method is null)
        {
            var shape = argument is null ? "()" : "(string)";
            Log.Warning($"Button '{NodeName}': {target.GetType().Name} has no public method {methodName}{shape}; the binding is ignored.");
            return;
        }

        // Invoked through the method itself so that methods returning a value bind too.
        object?[]? arguments = argument is null ? null : [argument];
        boundActions.Add(() =>
        {
            if (target.IsAlive())
            {
                method.Invoke(target, arguments);
            }
        });
    }

    /// <summary>Runs the click as if the pointer had clicked (used by keyboard shortcuts).</summary>
    public void Press()
    {
        if (!IsInteractable)
        {
            return;
        }

        foreach (var action in boundActions.ToArray())
        {
            action();
        }

        OnClick?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();

    private string NodeName => Node?.ToString() ?? "(unattached)";
}
