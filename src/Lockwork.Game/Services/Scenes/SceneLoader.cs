using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.UI;

namespace Lockwork.Game.Services.Scenes;

/// <summary>
/// Loads a whole scene by its index while its progress bar fills; the scene replaces the current
/// one once loaded. The bar is full when the scene's data is in, just before it is shown.
/// </summary>
public sealed class SceneLoader : Component
{
    // Loads report 0.9 once the data is in and only the scene's activation remains.
    private const float LoadedProgress = 0.9f;

    // Scene indices in build order: the start-up scene, then the game.
    private static readonly string[] ScenePaths = ["Scenes/Startup", "Scenes/Game"];

    /// <summary>The progress bar, 0 to 1; shown once a load starts.</summary>
    public Slider? slider;

    public void LoadScene(int sceneIndex)
    {
        if (sceneIndex < 0 || sceneIndex >= ScenePaths.Length)
        {
            Log.Warning($"There is no scene {sceneIndex}.");
            return;
        }

        slider?.Node.SetActive(true);
        StartRoutine(LoadRoutine(ScenePaths[sceneIndex]));
    }

    private IEnumerator LoadRoutine(string path)
    {
        var request = World.Assets.LoadAsync(path);
        while (!request.IsDone)
        {
            slider?.Value = Math.Clamp(request.Progress / LoadedProgress, 0f, 1f);
            yield return Wait.Frame;
        }

        if (request.Asset is { } scene)
        {
            World.LoadScene(() => scene.Instantiate());
        }
    }
}
