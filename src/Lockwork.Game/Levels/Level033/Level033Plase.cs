using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level033;

/// <summary>
/// A plate with a stack of cheeses. A tap picks up its top cheese, puts the picked one back, or
/// lays the picked cheese from another plate here when it is smaller than this plate's top.
/// </summary>
public sealed class Level033Plase : Component, IPointerClickHandler
{
    private const float PickSeconds = 0.3f;
    private const float LaySeconds = 0.5f;

    /// <summary>Where the first, second and third cheese of a stack lie on the plate.</summary>
    public static readonly Vector3[] StackSpots = [Vector3.Zero, new(0f, 0.35f, -0.01f), new(0f, 0.65f, -0.02f)];

    public Level033PlaceController placeController = null!;

    public TutorialStar? star;

    /// <summary>The cheeses on the plate, top last.</summary>
    public Stack<Level033Cheese> cheeseStack = new();

    /// <summary>This plate's top cheese is picked up.</summary>
    public bool IsActive { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        var picked = placeController.GetPlace();
        var holdsCheese = cheeseStack.Count > 0;
        if (placeController.IsEmpty())
        {
            if (holdsCheese)
            {
                Click();
            }

            return;
        }

        if (holdsCheese && cheeseStack.Peek() == picked!.cheeseStack.Peek())
        {
            Click();
            return;
        }

        if (holdsCheese && picked!.cheeseStack.Peek().GetCheeseType() >= cheeseStack.Peek().GetCheeseType())
        {
            return;
        }

        ChangeCheese(picked!);
    }

    /// <summary>Picks up the top cheese, or puts it back when it is picked.</summary>
    public void Click()
    {
        var top = cheeseStack.Peek();
        if (IsActive)
        {
            IsActive = false;
            SpriteOf(top).ColorTo(Color.White, PickSeconds);
            placeController.ClearTempPlace();
            return;
        }

        top.Node.Wiggle(0.2f, 0.1f);
        IsActive = true;
        SpriteOf(top).ColorTo(Color.Red, PickSeconds);
        placeController.AddedTempPlace(this);
    }

    /// <summary>Moves the picked cheese of <paramref name="tempPlace"/> onto this plate.</summary>
    public void ChangeCheese(Level033Plase tempPlace)
    {
        var cheese = tempPlace.cheeseStack.Pop();
        cheeseStack.Push(cheese);
        var sprite = SpriteOf(cheese);
        Tween.Kill(sprite);
        tempPlace.IsActive = false;
        sprite.ColorTo(Color.White, LaySeconds);
        cheese.Node.SetParent(Node, keepWorld: false);
        cheese.Node.LocalPosition = StackSpots[Math.Min(cheeseStack.Count, StackSpots.Length) - 1];
        placeController.ClearTempPlace();
        placeController.CheckCheeses();
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        cheeseStack = new Stack<Level033Cheese>();
        foreach (var child in Node.Children)
        {
            if (child.GetComponent<Level033Cheese>() is { } cheese)
            {
                cheeseStack.Push(cheese);
            }
        }
    }

    private static SpriteRenderer SpriteOf(Level033Cheese cheese) => cheese.GetComponent<SpriteRenderer>()!;
}
