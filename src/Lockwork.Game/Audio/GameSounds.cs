using Lockwork.Engine;
using Lockwork.Engine.Audio;

namespace Lockwork.Game.Audio;

/// <summary>
/// Every clip under Assets/Sounds beside the executable, decoded once per process on first use.
/// Scene and room data take their own clips from here (the menu music, a room's ambience, a
/// button's tone); effects are played by name through <see cref="AudioManager.PlaySound(string)"/>.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundLibrary> LoadedLibrary = new(() => SoundLibrary.Load(Folder));

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Assets", "Sounds");

    public static SoundLibrary Library => LoadedLibrary.Value;

    /// <summary>The clip of that name (see <see cref="SoundNames"/>); none, with a warning, when there is no such clip.</summary>
    public static AudioClip? Find(string name)
    {
        var clip = Library.Find(name);
        if (clip is null)
        {
            Log.Warning($"There is no sound '{name}' in '{Folder}'.");
        }

        return clip;
    }
}
