using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Core;

/// <summary>
/// The code every room runs whatever its puzzle (colliders and bodies, the toolkit's gestures, the
/// shared room pieces, the win path). The first room's fade is too short to compile it, so it is
/// compiled in the background while the main page is up.
/// </summary>
internal static class SharedRoomCode
{
    private static readonly Type[] Anchors = [
        typeof(Node), typeof(Fragment), typeof(Collider2D), typeof(Animator), typeof(DrawListBuilder),
        typeof(TapBehaviour), typeof(RoomBuilder), typeof(GameManager), typeof(UIManager), typeof(TopMenuController),
    ];

    public static void Prepare()
    {
        var types = Anchors
            .SelectMany(anchor => anchor.Assembly.GetTypes().Where(type => type.Namespace == anchor.Namespace))
            .Distinct()
            .ToArray();
        CodeWarmup.PrepareShared(types);
    }
}
