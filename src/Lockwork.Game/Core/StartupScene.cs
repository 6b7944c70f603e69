using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Services;

namespace Lockwork.Game.Core;

/// <summary>Scene 0: the start-up scene, which hands over to the game scene.</summary>
public static class StartupScene
{
    public const string Path = "Scenes/Startup";

    [Fragment(Path)]
    public static Node Build()
    {
        var root = new Node("Startup");
        var loader = root.Add(new SceneLoader());
        root.Add(new GameSceneLauncher { sceneLoader = loader });
        return root;
    }
}

/// <summary>Starts loading the game scene as soon as the start-up scene runs.</summary>
public sealed class GameSceneLauncher : Component
{
    public SceneLoader sceneLoader = null!;

    protected override void Start() => sceneLoader.LoadScene(1);
}
