/*
 * Groups an animal's three slots so the controller can check them and switch their colliders as
 * one. Awake finds the slots by node name, so they must already hang under this node by then.
 */
using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level151;

/// <summary>One animal's column of three slots, neck over body over tail.</summary>
public sealed class Level151Column : Component
{
    private Level151AnimalPart neck = null!;
    private Level151AnimalPart body = null!;
    private Level151AnimalPart tail = null!;

    public bool IsCorrect() => neck.IsCorrect() && body.IsCorrect() && tail.IsCorrect();

    public void SetMovable(bool isMovable)
    {
        neck.SetMovable(isMovable);
        body.SetMovable(isMovable);
        tail.SetMovable(isMovable);
    }

    protected override void Awake()
    {
        neck = Slot("Neck");
        body = Slot("Body");
        tail = Slot("Tail");
    }

    /// <summary>
    /// Fails at once for a missing node or one without the slot component, rather than later in
    /// IsCorrect.
    /// </summary>
    private Level151AnimalPart Slot(string name) =>
        Node.Find(name)?.GetComponent<Level151AnimalPart>() ?? throw new InvalidOperationException($"Column '{Node.Name}' has no slot '{name}'.");
}
