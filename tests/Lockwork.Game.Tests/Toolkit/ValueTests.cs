/*
 * Checks two ways of entering a solution step by step: Value, which takes text symbols, and
 * ValueBehaviours, which takes numbers and answers each with true or false. Both report every
 * accepted step, go back to the start on a wrong one, and raise completion after the last valid
 * step. Handlers write short names to a list, so the order of events is compared as well as their
 * number.
 */
using System.Numerics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class ValueTests
{
    [Fact]
    public void A_text_code_accepts_its_prefix_and_starts_over_on_a_wrong_symbol()
    {
        using var room = new ToolkitRoom();
        var (code, events) = AddCode(room);

        // 1, 2 and 3 each extend the prefix of 1234, then 5 breaks it.
        foreach (var symbol in new[] { "1", "2", "3", "5" })
        {
            code.PutValue(symbol);
        }

        Assert.Equal(["valid", "valid", "valid", "wrong"], events);
        Assert.Equal(["Error"], room.Sounds);

        events.Clear();
        // All four symbols are needed again, which shows that the wrong 5 dropped the 123 already
        // entered. The last symbol raises valid first and complete after it.
        foreach (var symbol in new[] { "1", "2", "3", "4" })
        {
            code.PutValue(symbol);
        }

        Assert.Equal(["valid", "valid", "valid", "valid", "complete"], events);
        Assert.False(code.Enabled);
    }

    [Fact]
    public void A_solved_text_code_ignores_late_symbols()
    {
        using var room = new ToolkitRoom();
        var (code, events) = AddCode(room);
        foreach (var symbol in "1234")
        {
            code.PutValue(symbol.ToString());
        }

        events.Clear();
        // A 9 would be wrong at any place in 1234, so silence here means that the solved code does
        // not judge it.
        code.PutValue("9");

        Assert.Empty(events);
        Assert.DoesNotContain("Error", room.Sounds);
    }

    [Fact]
    public void A_number_sequence_answers_each_value_and_returns_to_the_start_on_a_wrong_one()
    {
        using var room = new ToolkitRoom();
        var sequence = new ValueBehaviours { correct = [2, 0, 1] };
        room.Add("Bells", Vector3.Zero, sequence);
        var events = new List<string>();
        sequence.onPutValidValue += () => events.Add("valid");
        sequence.notCorrectValue += () => events.Add("wrong");
        sequence.onComplete += () => events.Add("complete");

        // Select is lazy, so AddValue runs while Assert.Equal enumerates and the events can be
        // checked only afterwards. 2 is right, then 1 is refused because 0 was due.
        Assert.Equal([true, false], new[] { 2, 1 }.Select(sequence.AddValue));
        Assert.Equal(["valid", "wrong"], events);
        Assert.Equal(["Error"], room.Sounds);

        events.Clear();
        Assert.Equal([true, true, true], new[] { 2, 0, 1 }.Select(sequence.AddValue));
        Assert.Equal(["valid", "valid", "valid", "complete"], events);
    }

    /// <summary>
    /// Returns the list the handlers write to, so a test can clear it between phases without
    /// subscribing again.
    /// </summary>
    private static (Value Code, List<string> Events) AddCode(ToolkitRoom room)
    {
        var code = new Value { validValue = "1234" };
        room.Add("Lock", Vector3.Zero, code);
        var events = new List<string>();
        code.onPutValidValue += () => events.Add("valid");
        code.notCorrectValue += () => events.Add("wrong");
        code.onComplete += () => events.Add("complete");
        return (code, events);
    }
}
