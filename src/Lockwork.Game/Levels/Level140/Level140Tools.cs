using System.Numerics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level140;

/// <summary>The leap both tools make out of the shaken toolbox.</summary>
internal static class Level140Tools
{
    private const float JumpHeight = 1f;
    private const float JumpSeconds = 0.7f;

    /// <summary>Jumps the tool to a place given in its parent's space; there it becomes an item that can be taken.</summary>
    public static void JumpOut(Entity tool, Vector3 localPlace)
    {
        var node = tool.Node;
        var place = node.Parent is { } parent ? Vector3.Transform(localPlace, parent.WorldMatrix) : localPlace;
        node.JumpTo(place, JumpHeight, 1, JumpSeconds).OnComplete(() =>
        {
            tool.Enabled = true;
            AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        });
    }
}
