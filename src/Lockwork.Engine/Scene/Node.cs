using System.Numerics;

namespace Lockwork.Engine;

/// <summary>
/// A scene-graph node: a named transform with ordered children, an active flag and components.
/// Rotations are Euler angles in degrees (z is the usual 2D one); y is up.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public Node(string name, params Component[] components)
        : this(name)
    {
        foreach (var component in components)
        {
            Add(component);
        }
    }

    public string Name { get; set; }

    /// <summary>A free label used by <see cref="World.FindWithTag"/>.</summary>
    public string Tag { get; set; } = "Untagged";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The world this node lives in, or none while it is detached.</summary>
    public World? World { get; private set; }

    /// <summary>True once the node has been destroyed; a destroyed node counts as missing.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment <see cref="Destroy"/> marks the node until the end of the frame.</summary>
    public bool IsMarkedForDestroy { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its ancestors, inside a world.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool IsWorldRoot { get; private init; }

    internal static Node CreateWorldRoot(World world) =>
        new("(root)") { IsWorldRoot = true, World = world, ActiveInHierarchy = true };

    public Node GetChild(int index) => children[index];

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this node within its parent's children (draw and hit order follow it).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Attaches this node under <paramref name="parent"/> (none detaches it). With
    /// <paramref name="keepWorld"/> the node keeps its world position, rotation and scale.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (IsWorldRoot)
        {
            throw new InvalidOperationException("A world root has no parent.");
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        var world = Position;
        var euler = EulerAngles;
        var scale = LossyScale;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        SetWorldRecursive(parent?.World);
        if (keepWorld)
        {
            Position = world;
            EulerAngles = euler;
            SetLossyScale(scale);
        }

        InvalidateWorld();
        RefreshActive();
    }

    /// <summary>Adds a child node; the child keeps its local transform.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Creates and adds a child node with the given components.</summary>
    public Node AddChild(string name, params Component[] components) => AddChild(new Node(name, components));

    /// <summary>Marks this node for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsMarkedForDestroy || IsDestroyed)
        {
            return;
        }

        IsMarkedForDestroy = true;
        if (World is { } world)
        {
            world.Lifecycle.QueueDestroy(this);
        }
        else
        {
            DestroyImmediate();
        }
    }

    /// <summary>Destroys now (for detached trees and the end-of-frame pass).</summary>
    internal void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            SetActiveInHierarchyRecursive(false);
        }

        DestroyComponentsRecursive();
        Parent?.children.Remove(this);
        Parent = null;
        SetWorldRecursive(null);
    }

    private void DestroyComponentsRecursive()
    {
        foreach (var child in children.ToArray())
        {
            child.DestroyComponentsRecursive();
        }

        foreach (var component in components.ToArray())
        {
            component.DestroyNow();
        }

        IsMarkedForDestroy = true;
        IsDestroyed = true;
    }

    private void SetWorldRecursive(World? world)
    {
        if (World == world)
        {
            return;
        }

        World = world;
        foreach (var child in children)
        {
            child.SetWorldRecursive(world);
        }
    }

    private void RefreshActive()
    {
        var shouldBe = activeSelf && !IsDestroyed && Parent is { ActiveInHierarchy: true } && World is not null;
        if (shouldBe != ActiveInHierarchy)
        {
            SetActiveInHierarchyRecursive(shouldBe);
        }
    }

    private void SetActiveInHierarchyRecursive(bool active)
    {
        if (active)
        {
            // Awake every component of the newly active subtree before any OnEnable, so that
            // OnEnable code can rely on its neighbours' Awake.
            var activated = new List<Node>();
            MarkActive(activated);
            foreach (var node in activated)
            {
                foreach (var component in node.components.ToArray())
                {
                    component.EnsureAwake();
                }
            }

            foreach (var node in activated)
            {
                foreach (var component in node.components.ToArray())
                {
                    component.RefreshEnabledState();
                }
            }
        }
        else
        {
            MarkInactive();
        }
    }

    private void MarkActive(List<Node> activated)
    {
        if (!activeSelf || ActiveInHierarchy || IsDestroyed)
        {
            return;
        }

        ActiveInHierarchy = true;
        activated.Add(this);
        foreach (var child in children)
        {
            child.MarkActive(activated);
        }
    }

    private void MarkInactive()
    {
        if (!ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = false;
        foreach (var component in components.ToArray())
        {
            component.RefreshEnabledState();
        }

        World?.Routines.StopAllOf(this);
        foreach (var child in children)
        {
            child.MarkInactive();
        }
    }

    /// <summary>Adds a component (built with its designer fields) to this node.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Node.Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            component.EnsureAwake();
            component.RefreshEnabledState();
        }

        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => Add(new T());

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>First match on this node or a descendant, depth first (inactive ones only when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    private void CollectComponents<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        result.AddRange(GetComponents<T>());
        foreach (var child in children)
        {
            child.CollectComponents(result, includeInactive);
        }
    }

    /// <summary>First match on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A direct child by name, or a descendant by a path such as "Door/Handle" (inactive ones too).</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>The first descendant with this name, depth first (inactive ones too).</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }

            if (child.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and every descendant, depth first, in hierarchy order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    /// <summary>
    /// Stops every routine and cancels every delayed call of the components in this subtree, active
    /// or not: what a scene piece being left still had planned does not run.
    /// </summary>
    public void StopScheduledWork()
    {
        foreach (var component in SelfAndDescendants().SelectMany(node => node.components))
        {
            component.StopAllRoutines();
            component.CancelInvokes();
        }
    }

    public override string ToString() => Parent is null || Parent.IsWorldRoot ? Name : $"{Parent}/{Name}";
}
