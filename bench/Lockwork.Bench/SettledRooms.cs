using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;

namespace Lockwork.Bench;

/// <summary>
/// Every room of the tower (or the asked ones) in turn in a headless host on the game scene, each
/// shown until its switch is over: the 480 × 800 draw list of its settled frame.
/// </summary>
internal static class SettledRooms
{
    private const int SwitchFrames = 150;

    public static IEnumerable<(int Level, DrawList List)> Walk(HeadlessHost host, IReadOnlySet<int>? only = null)
    {
        host.LoadScene(GameScene.Path);
        host.Step();
        var builder = new DrawListBuilder();
        for (var level = 1; level <= GameScene.MaxLevels; level++)
        {
            if (!host.World.Assets.Exists(GameManager.LocationPath(level)) || (only is not null && !only.Contains(level)))
            {
                continue;
            }

            // A pending load is shown in place of the asked level, so ask for this one first.
            GameManager.Instance!.Preload(level);
            GameManager.Instance!.LoadLevel(level);

            // Built every frame, as the window does: the switch's fade-in runs through drawing.
            var list = builder.Build(host.World, 480, 800);
            for (var frame = 0; frame < SwitchFrames; frame++)
            {
                host.Step();
                list = builder.Build(host.World, 480, 800);
            }

            yield return (level, list);
        }
    }
}
