using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// An inventory item: dragged across the room and dropped on a target, where it is used (or
/// combined with a partner item into a result); dropped anywhere else it glides back to its start.
/// </summary>
public class Entity : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropSpots
{
    private const float ReturnSeconds = 0.5f;
    private const string CombineSound = SoundNames.Spell;

    /// <summary>The single target (with <see cref="combineWithEntity"/>: the node carrying the partner).</summary>
    public Node? obj;

    /// <summary>Targets tried in order when <see cref="obj"/> is not set.</summary>
    public List<Node> objects = [];

    /// <summary>The partner item; when set, a drop on a target tries a combination instead of a use.</summary>
    public Entity? combineWithEntity;

    /// <summary>What a combination produces; moved to the partner's position.</summary>
    public Entity? resultEntity;

    /// <summary>Sprite shown while dragged.</summary>
    public string? spriteOnDrag;

    /// <summary>Sprite shown once back at the start.</summary>
    public string? spriteOnReset;

    public EngineEvent onBeginDrag = new();
    public EngineEvent onEndDrag = new();
    public EngineEvent onUse = new();
    public EngineEvent onCombine = new();
    public EngineEvent onReset = new();

    /// <summary>Where the item returns to; recorded at start (world or local per <see cref="IsGlobalCoordinatsStartPos"/>).</summary>
    public Vector3 startPosition;

    /// <summary>A drop counts on a target closer than this in the x-y plane.</summary>
    public float minDistance = 0.5f;

    /// <summary>Depth while dragged, in front of the room.</summary>
    public float zIndexOnDrag = -3f;

    /// <summary>The target of the last drop on one of <see cref="objects"/> that was a use; cleared at every drop.</summary>
    public Node? usedObj;

    protected Vector3 initialPosition;
    protected Vector3 touchPosition;
    protected Vector3 targetPosition;

    private Tween? returnTween;

    /// <summary>After a use, remove the item.</summary>
    public bool IsDestroy { get; set; } = true;

    /// <summary>After a use that keeps the item, send it back to its start.</summary>
    public bool IsReturnAfterDestroy { get; set; } = true;

    /// <summary>The start position is world (true) or relative to the parent (false).</summary>
    public bool IsGlobalCoordinatsStartPos { get; set; } = true;

    /// <summary>Returning glides to the start; false keeps the item where it is (only the reset sprite and event happen).</summary>
    public bool IsMoveToStartPos { get; set; } = true;

    public Node? GetUsedObject() => usedObj;

    /// <summary>Its targets, for carrying it there by keyboard.</summary>
    public IEnumerable<Node> DropSpotsFor(Node held) =>
        held != Node ? [] : obj is not null ? [obj] : objects;

    protected override void Start() =>
        startPosition = IsGlobalCoordinatsStartPos ? Node.Position : Node.LocalPosition;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        returnTween?.Kill();
        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = Node.Position;
        onBeginDrag.Execute();
        if (spriteOnDrag is not null)
        {
            ShowSprite(spriteOnDrag);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        var pointer = PointerWorld.Of(eventData);
        targetPosition = new Vector3(
            initialPosition.X + pointer.X - touchPosition.X,
            initialPosition.Y + pointer.Y - touchPosition.Y,
            zIndexOnDrag);
        Node.Position = targetPosition;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        usedObj = null;
        onEndDrag.Execute();
        if (obj is not null)
        {
            DropOnSingleTarget(obj);
        }
        else
        {
            DropOnTargets();
        }
    }

    /// <summary>Raises <see cref="onUse"/>, then removes the item or sends it back, per the flags.</summary>
    public virtual void Use()
    {
        onUse.Execute();
        if (IsDestroy)
        {
            Destroy();
        }
        else if (IsReturnAfterDestroy)
        {
            MoveToStartPosition();
        }
    }

    /// <summary>Whether this item combines with <paramref name="entity"/>, and into what.</summary>
    public virtual CombineResult Combine(Entity? entity)
    {
        if (entity is null || combineWithEntity != entity)
        {
            return new CombineResult(false, null);
        }

        AudioManager.Instance?.PlaySound(CombineSound);
        return new CombineResult(true, resultEntity);
    }

    /// <summary>Removes the item's node from the room at the end of the frame.</summary>
    public new void Destroy() => Node.Destroy();

    /// <summary>Glides back to <see cref="startPosition"/> (or stays, without <see cref="IsMoveToStartPos"/>), then shows the reset sprite and raises <see cref="onReset"/>.</summary>
    public void MoveToStartPosition()
    {
        if (!IsMoveToStartPos)
        {
            FinishReset();
            return;
        }

        returnTween?.Kill();
        returnTween = (IsGlobalCoordinatsStartPos
                ? Node.MoveTo(startPosition, ReturnSeconds)
                : Node.MoveLocalTo(startPosition, ReturnSeconds))
            .SetEase(Ease.InOutExpo)
            .OnComplete(FinishReset);
    }

    private void DropOnSingleTarget(Node target)
    {
        if (!IsNear(target))
        {
            MoveToStartPosition();
        }
        else if (combineWithEntity is null)
        {
            Use();
        }
        else
        {
            TryCombination(target);
        }
    }

    private void DropOnTargets()
    {
        foreach (var target in objects)
        {
            if (!IsNear(target))
            {
                continue;
            }

            if (combineWithEntity is null)
            {
                usedObj = target;
                Use();
                return;
            }

            if (TryCombination(target))
            {
                return;
            }
        }

        MoveToStartPosition();
    }

    /// <summary>Combines with the item on <paramref name="partnerNode"/>: both are used and the result takes the partner's place.</summary>
    private bool TryCombination(Node partnerNode)
    {
        var partner = partnerNode.GetComponent<Entity>();
        var result = Combine(partner);
        if (!result.isCombined)
        {
            return false;
        }

        AudioManager.Instance?.PlaySound(CombineSound);
        Use();
        partner?.Use();
        if (result.resultEntity is { } made)
        {
            made.Node.Position = partnerNode.Position;
        }

        onCombine.Execute();
        return true;
    }

    private bool IsNear(Node target) => PointerWorld.IsBelow(PointerWorld.PlanarDistance(Node.Position, target.Position), minDistance);

    private void FinishReset()
    {
        if (spriteOnReset is not null)
        {
            ShowSprite(spriteOnReset);
        }

        onReset.Execute();
    }

    private void ShowSprite(string sprite) =>
        (Node.GetComponent<SpriteRenderer>() ?? Node.Add(new SpriteRenderer())).Sprite = sprite;

    /// <summary>The outcome of <see cref="Combine"/>: whether the items combined and the item they make.</summary>
    public readonly record struct CombineResult(bool isCombined, Entity? resultEntity);
}
