/*
 * Builds the room with its shells and one controller that they all share. The controller is
 * created first because each shell needs a reference to it, and each finished shell is then added
 * to the controller's list. The order of the colour array sets both where a pearl lies and which
 * shells match. The controller's own Start later closes the shells, so they are built in the open
 * state.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level133;

/// <summary>
/// Eight shells on two sandbanks before the door show their pearls for a moment and close: open
/// them in pairs of the same colour until every one is matched and the door opens.
/// </summary>
public static class Location133
{
    public const int Id = 133;

    private const float Pitch = 1.1f;
    /// <summary>
    /// One height per row of four shells: eight pearls use indices 0 and 1, and a ninth would need
    /// a third entry.
    /// </summary>
    private static readonly float[] RowY = [-0.85f, -1.95f];

    /// <summary>Pearl colours, row by row, left to right: four pairs.</summary>
    public static readonly Level133ShellColor[] Pearls =
    [
        Level133ShellColor.PINK, Level133ShellColor.LAZUR, Level133ShellColor.YELLOW, Level133ShellColor.LAZUR,
        Level133ShellColor.GREEN, Level133ShellColor.YELLOW, Level133ShellColor.PINK, Level133ShellColor.GREEN,
    ];

    [Fragment("Locations/Location133")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        var controller = room.Root.AddChild("Shells").Add(new Level133ShellsController { controller = room.Controller });
        for (var row = 0; row < RowY.Length; row++)
        {
            room.Sprite($"Sand{row + 1}", "Level133/sand", new Vector3(0f, RowY[row] - 0.22f, 0f), RoomLayer.Furniture);
        }

        // Each colour must appear an even number of times, since a shell left without a partner
        // would keep the level from completing.
        for (var i = 0; i < Pearls.Length; i++)
        {
            controller.shells.Add(AddShell(room, controller, i));
        }

        return room.Root;
    }

    private static Level133Shell AddShell(Room room, Level133ShellsController controller, int index)
    {
        // Columns are centred on X 0. Index 5, for example, is column 1 of row 1: X is (1 - 1.5) *
        // 1.1 = -0.55 and Y is -1.95.
        var position = new Vector3((index % 4 - 1.5f) * Pitch, RowY[index / 4], 0f);
        var shell = room.Root.AddChild($"Shell{index + 1}", new BoxCollider2D(0.9f, 0.85f));
        shell.LocalPosition = position;
        // Only the closed sprite starts hidden, which agrees with IsOpened being true at the
        // start.
        var closed = room.Hidden("Closed", "Level133/shell_closed", Vector3.Zero, RoomLayer.Prop, shell);
        var open = room.Sprite("Open", "Level133/shell_open", Vector3.Zero, RoomLayer.Prop, shell);
        var pearl = room.Sprite("Pearl", "Level133/pearl", new Vector3(0f, -0.1f, 0f), RoomLayer.Prop + 1, shell);
        // The tint comes from the same array entry as shellColor below, so pearls that look alike
        // are the ones that match.
        pearl.GetComponent<SpriteRenderer>()!.Color = Display(Pearls[index]);
        return shell.Add(new Level133Shell
        {
            shellsController = controller,
            closedShell = closed.GetComponent<SpriteRenderer>()!,
            openedShell = open.GetComponent<SpriteRenderer>()!,
            pearl = pearl.GetComponent<SpriteRenderer>()!,
            shellColor = Pearls[index],
        });
    }

    /// <summary>
    /// The last arm serves YELLOW and would also catch any colour added to the enum without an arm
    /// of its own.
    /// </summary>
    private static Color Display(Level133ShellColor color) => color switch
    {
        Level133ShellColor.BLUE => new Color(0.2f, 0.35f, 0.9f),
        Level133ShellColor.GREEN => new Color(0.3f, 0.85f, 0.35f),
        Level133ShellColor.LAZUR => new Color(0.35f, 0.85f, 1f),
        Level133ShellColor.PINK => new Color(1f, 0.5f, 0.75f),
        Level133ShellColor.WHITE => Color.White,
        _ => new Color(1f, 0.88f, 0.25f),
    };
}
