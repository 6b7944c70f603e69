using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level020;

/// <summary>A book on the shelf: slid along it, it trades places with each book it passes over.</summary>
public sealed class Level020Drag : FreeDrag
{
    private const float GlideSeconds = 0.5f;

    public Level020BooksController booksController = null!;

    /// <summary>The book's local x when the shelf is in order.</summary>
    public float xPos;

    public TutorialStar? star;

    private Vector3 startPos;

    /// <summary>The slot the book returns to, in the shelf's coordinates.</summary>
    public Vector3 Slot => startPos;

    /// <summary>Takes <paramref name="slot"/> as the book's place and jumps there, keeping its depth (a held book stays in front).</summary>
    public void MoveToSlot(Vector3 slot)
    {
        startPos = slot;
        Node.LocalPosition = slot with { Z = Node.LocalPosition.Z };
    }

    protected override void Start()
    {
        startPos = Node.LocalPosition;
        onBeginDrag.AddAction(BeginDrag);
        onDrag.AddAction(() => booksController.SwapWithBookUnder(this));
        onEndDrag.AddAction(EndDrag);
        star?.AddToLevelList();
    }

    private void BeginDrag()
    {
        star?.Complete();
        Node.LocalPosition = Node.LocalPosition with { Z = -0.03f };
        booksController.SetBooksEnabled(false);
    }

    private void EndDrag() =>
        Node.MoveLocalTo(startPos, GlideSeconds).OnComplete(() =>
        {
            booksController.SetBooksEnabled(true);
            booksController.Check();
        });
}
