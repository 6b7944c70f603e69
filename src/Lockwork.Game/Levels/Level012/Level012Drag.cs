using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level012;

/// <summary>One half of the stone head, pushed open like a lever; the head checks when it reaches its end.</summary>
public sealed class Level012Drag : Drag
{
    public Level012Head headController = null!;

    public bool IsOpen { get; private set; }

    protected override void Start()
    {
        base.Start();
        onComplete.AddAction(() =>
        {
            IsOpen = true;
            headController.Check();
        });
    }
}
