using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level001;

/// <summary>The first room: a bell panel under the door; ringing it opens the way.</summary>
public static class Location001
{
    /// <summary>The panel's centre; its push button sits half a unit below, where the hand taps.</summary>
    private static readonly Vector3 PanelPosition = new(0f, -1.25f, 0f);

    [Fragment("Locations/Location001")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(1, GameSounds.Find(SoundNames.AmbienceTower));
        var star = room.Star("StarPanel", PanelPosition + new Vector3(0f, -0.5f, 0f));
        var panel = room.Sprite("ControlPanel", "Level001/bell_panel", PanelPosition);
        panel.Add(new BoxCollider2D(1.3f, 1.7f));
        panel.Add(new Level001ControlPanel { controller = room.Controller, tutorialStar = star });

        RoomDecor.CandleShelves(room, height: 0.1f);
        return room.Root;
    }
}
