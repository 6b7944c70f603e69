using System.Globalization;

namespace Lockwork.Game.Services.Analytics;

/// <summary>One event as an analytics or app-event SDK received it.</summary>
public sealed record TrackedEvent(string Name, IReadOnlyDictionary<string, object> Parameters, double? ValueToSum = null)
{
    /// <summary>"Level_Win(LevelID=007)", with "; 23" appended for a value to sum.</summary>
    public override string ToString()
    {
        var parameters = string.Join(", ", Parameters.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));
        var value = ValueToSum is { } sum ? string.Create(CultureInfo.InvariantCulture, $"; {sum}") : "";
        return $"{Name}({parameters}{value})";
    }
}
