using Lockwork.Engine;
using Lockwork.Game.Services;

namespace Lockwork.Game.Core;

/// <summary>Starts loading the game scene as soon as the start-up scene runs.</summary>
public sealed class GameSceneLauncher : Component
{
    public SceneLoader sceneLoader = null!;

    protected override void Start() => sceneLoader.LoadScene(1);
}
