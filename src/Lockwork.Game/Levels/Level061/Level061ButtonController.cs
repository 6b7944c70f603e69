using Lockwork.Engine;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level061;

/// <summary>
/// Drums a tune, then listens for the player to drum it back. Each tune learnt brings the next,
/// drummed faster; a wrong beat brings the same tune again from its start.
/// </summary>
public sealed class Level061ButtonController : TuneJudge
{
    public EngineEvent notCorrectValue = new();

    public List<Level061Tamtam> tamtams = [];

    public void OnAllComplete()
    {
        foreach (var tamtam in tamtams)
        {
            tamtam.star?.Complete();
        }

        controller.CompleteLevel(true);
        Enabled = false;
    }

    protected override void Start()
    {
        onAllComplete += OnAllComplete;
        StartRoutine(PlayMusic());
    }

    protected override void PlayNote(int index) => tamtams[index].MakeSound();

    protected override Node PieceOf(int index) => tamtams[index].Node;

    protected override void Retry()
    {
        notCorrectValue.Execute();
        base.Retry();
    }
}
