/*
 * Pins down how EngineEvent behaves when its list of handlers changes, both while Execute walks it
 * and between walks. Handlers append to a list or raise a counter, so the order and number of
 * calls can be compared exactly.
 */
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class EngineEventTests
{
    [Fact]
    public void A_handler_added_during_the_walk_runs_in_the_same_walk()
    {
        var calls = new List<string>();
        var engineEvent = new EngineEvent();
        void Late() => calls.Add("late");
        engineEvent += () =>
        {
            calls.Add("first");
            // The walk reads the live list, not a snapshot, so Late, appended behind "second",
            // still gets its turn.
            engineEvent.AddAction(Late);
        };
        engineEvent += () => calls.Add("second");

        engineEvent.Execute();

        Assert.Equal(["first", "second", "late"], calls);
        Assert.Equal(3, engineEvent.GetCount());
    }

    [Fact]
    public void A_handler_that_clears_the_list_ends_the_walk()
    {
        var calls = new List<string>();
        var engineEvent = new EngineEvent();
        engineEvent += () => calls.Add("first");
        // Clearing runs as the second handler, so the third is gone before the walk reaches it.
        engineEvent += engineEvent.ClearActions;
        engineEvent += () => calls.Add("third");

        engineEvent.Execute();

        Assert.Equal(["first"], calls);
        Assert.Equal(0, engineEvent.GetCount());
    }

    [Fact]
    public void The_same_handler_is_stored_twice_and_removed_one_occurrence_at_a_time()
    {
        var count = 0;
        var engineEvent = new EngineEvent();
        void Count() => count++;
        engineEvent = engineEvent + Count + Count;
        // This lambda was not added before, so removing it changes nothing; the next removal takes
        // one of the two Count entries.
        engineEvent -= () => count += 100;

        engineEvent -= Count;
        engineEvent.Execute();

        Assert.Equal(1, count);
        Assert.Equal(1, engineEvent.GetCount());
    }
}
