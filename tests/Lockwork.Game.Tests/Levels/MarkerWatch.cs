using Lockwork.Engine;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Tests.Levels;

/// <summary>Remembers every hint marker the room on screen has had open, looked at after each frame.</summary>
internal sealed class MarkerWatch : IFrameSystem
{
    private readonly HashSet<TutorialStar> opened = [];

    public FramePhase Phase => FramePhase.LateUpdate;

    public bool WasOpened(TutorialStar star) => opened.Contains(star);

    public void Step(World world)
    {
        if (GameManager.Instance?.currentLocationController is not { } room)
        {
            return;
        }

        for (var i = 0; i < room.GetStarCount(); i++)
        {
            opened.Add(room.GetStar(i));
        }
    }
}
