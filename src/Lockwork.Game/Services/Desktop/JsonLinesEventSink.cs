using System.Globalization;
using System.Text;
using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Game.Services.Analytics;

namespace Lockwork.Game.Services.Desktop;

/// <summary>
/// The desktop's analytics and app-event SDKs: every event becomes one JSON line appended to a
/// file, {"time", "version" (the game's), "sdk" ("analytics" or "app"), "event", "parameters",
/// "value" when summed}.
/// Events are fire and forget: a file that cannot be written is reported once and the game goes on.
/// </summary>
public sealed class JsonLinesEventSink(string path, IClock clock, string version) : IAnalyticsSink, IAppEventSink
{
    private bool failureReported;
    private bool placeChecked;

    public string Path => path;

    public void Initialize() => Log.Info($"App events are written to '{path}'.");

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => Append("analytics", name, null, parameters);

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Append("app", name, valueToSum, parameters);

    private void Append(string sdk, string name, double? value, IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            if (System.IO.Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            if (!placeChecked)
            {
                // Appending to a pipe in the file's place would hang the frame loop.
                StoredFile.RemoveIfEmptyOrNowhere(path);
                placeChecked = true;
            }

            File.AppendAllText(path, Line(sdk, name, value, parameters) + "\n", Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
            {
                failureReported = true;
                Log.Warning($"Events cannot be written to '{path}' ({ex.Message}); they are dropped for this run.");
            }
        }
    }

    private string Line(string sdk, string name, double? value, IReadOnlyDictionary<string, object> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("version", version);
            json.WriteString("sdk", sdk);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var (key, parameter) in parameters)
            {
                if (parameter is double number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, Convert.ToString(parameter, CultureInfo.InvariantCulture));
                }
            }

            json.WriteEndObject();
            if (value is { } sum)
            {
                json.WriteNumber("value", sum);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
