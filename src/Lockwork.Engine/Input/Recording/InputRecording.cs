namespace Lockwork.Engine.Input;

/// <summary>
/// What a player fed one room, frame by frame from its start frame: the room's level, the seed its
/// chance was drawn from, how many frames the play lasted and the inputs in the order they were fed.
/// Saved as compact JSON (<see cref="InputRecordingJson"/>).
/// </summary>
public sealed record InputRecording(int Level, int Seed, int Frames, IReadOnlyList<RecordedInput> Events)
{
    public const int CurrentVersion = 1;

    /// <summary>The recording in its JSON form.</summary>
    public string ToJson() => InputRecordingJson.Write(this);

    /// <summary>Writes the JSON form to a file, replacing what is there.</summary>
    public void Save(string path) => Storage.StoredFile.WriteReplacing(path, System.Text.Encoding.UTF8.GetBytes(ToJson()));

    /// <summary>The recording in a JSON text; null, with a log line naming <paramref name="source"/>, when it is not one.</summary>
    public static InputRecording? Parse(string json, string source) => InputRecordingJson.Read(System.Text.Encoding.UTF8.GetBytes(json), source);

    /// <summary>The recording in a file; null, with a log line, when the file is missing, damaged or not a recording.</summary>
    public static InputRecording? Load(string path)
    {
        var bytes = Storage.StoredFile.TryRead(path, InputRecordingJson.MaxBytes, out var problem);
        if (bytes is null)
        {
            Log.Warning($"Input recording '{path}' not read: {problem ?? "there is no such file"}.");
            return null;
        }

        return InputRecordingJson.Read(bytes, path);
    }
}
