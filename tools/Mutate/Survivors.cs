// Prints the mutants no test caught in Stryker.NET JSON reports, file by file, with the line each one changed.
// Usage: dotnet run --file tools/Mutate/Survivors.cs -- REPO_ROOT REPORT.json...
using System.Text.Json;

var root = args[0];
foreach (var report in args.Skip(1))
{
    using var json = JsonDocument.Parse(File.ReadAllBytes(report));
    foreach (var file in json.RootElement.GetProperty("files").EnumerateObject().OrderBy(f => f.Name, StringComparer.Ordinal))
    {
        // NoCoverage counts as survival too: no test ran that mutant, so none could catch it.
        var survivors = file.Value.GetProperty("mutants").EnumerateArray()
            .Where(m => m.GetProperty("status").GetString() is "Survived" or "NoCoverage")
            .OrderBy(m => m.GetProperty("location").GetProperty("start").GetProperty("line").GetInt32())
            .ToList();
        if (survivors.Count == 0)
        {
            continue;
        }

        // The report's file name is used as the path to the source, which must still match the
        // mutated version or the printed lines will be the wrong ones.
        var lines = File.ReadAllLines(file.Name);
        Console.WriteLine(Path.GetRelativePath(root, file.Name));
        foreach (var mutant in survivors)
        {
            var start = mutant.GetProperty("location").GetProperty("start");
            var line = start.GetProperty("line").GetInt32();
            // The replacement is optional in the report; line breaks in it become spaces to keep
            // each mutant's output to two lines.
            var replacement = mutant.TryGetProperty("replacement", out var r) ? r.GetString()!.ReplaceLineEndings(" ") : "";
            var uncovered = mutant.GetProperty("status").GetString() == "NoCoverage" ? "  [no test runs it]" : "";
            Console.WriteLine($"  {line}: {lines[line - 1].Trim()}");
            Console.WriteLine($"      {mutant.GetProperty("mutatorName").GetString()} -> {replacement}{uncovered}");
        }
    }
}
