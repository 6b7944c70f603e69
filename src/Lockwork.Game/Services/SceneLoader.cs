using System.Collections;
using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>Loads a whole scene by its index; it replaces the current scene once loaded.</summary>
public sealed class SceneLoader : Component
{
    // Scene indices in build order: the start-up scene, then the game.
    private static readonly string[] ScenePaths = ["Scenes/Startup", "Scenes/Game"];

    /// <summary>Load progress of the running load, 0 to 1.</summary>
    public float Progress { get; private set; }

    public void LoadScene(int sceneIndex)
    {
        if (sceneIndex < 0 || sceneIndex >= ScenePaths.Length)
        {
            Log.Warning($"There is no scene {sceneIndex}.");
            return;
        }

        StartRoutine(LoadRoutine(ScenePaths[sceneIndex]));
    }

    private IEnumerator LoadRoutine(string path)
    {
        var request = World.Assets.LoadAsync(path);
        while (!request.IsDone)
        {
            Progress = Math.Clamp(request.Progress / 0.9f, 0f, 1f);
            yield return Wait.Frame;
        }

        Progress = 1f;
        if (request.Asset is { } scene)
        {
            World.LoadScene(() => scene.Instantiate());
        }
    }
}
