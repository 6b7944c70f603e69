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
