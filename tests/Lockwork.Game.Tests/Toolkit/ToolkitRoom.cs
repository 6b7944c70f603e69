using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Game.Core;

namespace Lockwork.Game.Tests.Toolkit;

/// <summary>The game with a plain room on screen, into which a test places the pieces it plays with.</summary>
internal sealed class ToolkitRoom : IDisposable
{
    private readonly int soundsBefore;

    public ToolkitRoom()
    {
        Game = new GameHost();
        Game.ShowLevel(7);
        soundsBefore = Game.PlayedEffects.Count;
    }

    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>The room on screen.</summary>
    public LocationController Level => Game.Room!;

    /// <summary>Sounds played since the room came on screen.</summary>
    public IReadOnlyList<string> Sounds => Game.PlayedEffects.Skip(soundsBefore).ToList();

    /// <summary>Adds a node to the room at a world position and steps a frame so its components start.</summary>
    public Node Add(string name, Vector3 position, params Component[] components)
    {
        var node = Level.Node.AddChild(name, components);
        node.Position = position;
        Host.Step();
        return node;
    }

    public void Dispose() => Game.Dispose();
}
