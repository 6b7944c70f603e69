/*
 * Builds the diode puzzle and wires its parts: numbered sockets, a curtained button, the diodes
 * and a keypad. Pulling the curtain to its end turns on the button's collider, and pressing the
 * button lets the diodes show their digits. Diodes are nested under the socket nodes, so a diode's
 * parent tells which socket it stands in, and a swap exchanges parents. The cells object is shared
 * by button, diodes and keypad, so it is built first; the keypad uses it to freeze the diodes once
 * the code is in.
 */
using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level086;

/// <summary>
/// Four diodes in four numbered sockets under the door, a curtain on the left wall and a keypad on
/// the right. The button behind the curtain lights the diodes: red ones show the socket they belong
/// in, blue ones their digit of the code, read in socket order.
/// </summary>
public static class Location086
{
    public const int Id = 86;

    /// <summary>
    /// Must spell out Digits in order (4, 7, 1, 6), since the keypad gets this string while the
    /// diodes display those digits.
    /// </summary>
    public const string Code = "4716";

    /// <summary>The diodes by the socket they belong in (1 to 4): their code digits.</summary>
    private static readonly int[] Digits = [4, 7, 1, 6];

    /// <summary>Which diode each socket holds at the start, left to right.</summary>
    private static readonly int[] StartDiodes = [2, 4, 1, 3];

    /// <summary>
    /// The number of entries sets how many sockets exist. AddDiodes indexes the sockets by both
    /// position and value in StartDiodes, so resize the arrays together.
    /// </summary>
    private static readonly float[] SocketX = [-1.2f, -0.4f, 0.4f, 1.2f];
    private static readonly Vector3 PanelPosition = new(0f, -1.3f, 0f);
    private const float SocketY = 0.12f;
    private const float LabelY = -0.35f;

    private static readonly Vector3 NichePosition = new(-1.8f, 0.45f, 0f);
    private const float CurtainTravel = 1.1f;
    private static readonly Vector3 KeypadPosition = new(1.8f, 0.45f, 0f);
    private static readonly Color Ink = new(0.3f, 0.22f, 0.12f);

    [Fragment("Locations/Location086")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        var cells = AddPanel(room);
        var button = AddCurtainedButton(room, cells);
        AddDiodes(room, cells, button);

        var keypad = room.Sprite("Keypad", "Level086/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.92f, 1.28f));
        keypad.Add(new Level086Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
            cellsController = cells,
        });
        return room.Root;
    }

    private static Level086Cells AddPanel(Room room)
    {
        var panel = room.Sprite("Panel", "Level086/panel", PanelPosition, RoomLayer.Furniture);
        // Diodes look a digit up as its value minus one, so 7 takes entry 6, Common/digit_7. The
        // entries cover 1 to 9; a digit of 0 would index -1 and throw.
        var cells = panel.Add(new Level086Cells
        {
            numbers = [.. Enumerable.Range(1, 9).Select(n => $"Common/digit_{n}")],
            blueColor = new Color32(96, 176, 255),
            blueLight = new Color32(90, 170, 255, 210),
            redColor = new Color32(255, 96, 84),
            redLight = new Color32(255, 72, 60, 210),
        });

        cells.cells = new Level086Cell[SocketX.Length];
        for (var i = 0; i < SocketX.Length; i++)
        {
            var socket = room.Sprite($"Cell{i + 1}", "Level086/socket", new Vector3(SocketX[i], SocketY, 0f), RoomLayer.Furniture + 1, panel);
            cells.cells[i] = socket.Add(new Level086Cell { state = i + 1 });
            // Labels hang from the panel, not the socket, because GetDiod takes a socket's first
            // child and would find the label instead of the diode.
            var label = new TextMesh((i + 1).ToString(CultureInfo.InvariantCulture), 22f, RoomLayer.Furniture + 2) { Color = Ink, Bold = true };
            panel.AddChild($"Label{i + 1}", label).LocalPosition = new Vector3(SocketX[i], LabelY, 0f);
        }

        return cells;
    }

    private static Level086Button AddCurtainedButton(Room room, Level086Cells cells)
    {
        room.Sprite("Niche", "Level086/niche", NichePosition, RoomLayer.Furniture);
        var buttonNode = room.Sprite("Button", "Common/button_red_up", NichePosition + new Vector3(0f, -0.05f, 0f), RoomLayer.Prop);
        var collider = buttonNode.Add(new BoxCollider2D(0.8f, 0.5f));
        collider.Enabled = false;
        var button = buttonNode.Add(new Level086Button { cellsController = cells, starButton = room.Star("StarButton", buttonNode.LocalPosition) });

        var curtain = room.Sprite("Curtain", "Level086/curtain", NichePosition + new Vector3(0f, 0.05f, 0f), RoomLayer.Prop + 5);
        curtain.Add(new BoxCollider2D(0.96f, 1.24f));
        curtain.Add(new Level086Curtain { distance = CurtainTravel, isYAxis = true, limit = 0.3f, button = collider });
        room.Sprite("Pelmet", "Level086/pelmet", NichePosition + new Vector3(0f, 1.2f, 0f), RoomLayer.Prop + 6);
        return button;
    }

    private static void AddDiodes(Room room, Level086Cells cells, Level086Button button)
    {
        for (var i = 0; i < StartDiodes.Length; i++)
        {
            // For i = 0 the target is 2: the diode in socket 1 belongs in socket 2, shows a red 2
            // where it stands and, once home, a blue 7. No entry matches its own socket number, so
            // no diode starts at home.
            var target = StartDiodes[i];
            var diode = cells.cells[i].Node.AddChild($"Diode{target}", new SpriteRenderer("Level086/diode", RoomLayer.Item), new CircleCollider2D(0.3f));
            // Same offset as Seat in Level086Diod, where a dropped diode settles.
            diode.LocalPosition = new Vector3(0f, 0f, -0.01f);
            var light = diode.AddChild("Light", new SpriteRenderer("Level086/diode_glow", RoomLayer.Item - 1) { Color = Color.White.WithAlpha(0f) });
            // Starts transparent, as the glow does; ActiveDiod sets the sprite for the right digit
            // before fading it in.
            var number = diode.AddChild("Number", new SpriteRenderer("Common/digit_1", RoomLayer.Item + 1) { Color = Color.White.WithAlpha(0f) });
            number.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            // The home socket's position is relative to the panel, so PanelPosition is added to
            // place the star: for diode 2, (0, -1.3) plus (-0.4, 0.12) gives (-0.4, -1.18).
            var home = cells.cells[target - 1].Node;
            diode.Add(new Level086Diod
            {
                cellsController = cells,
                validState = target,
                validValue = Digits[target - 1],
                number = number.GetComponent<SpriteRenderer>(),
                light = light.GetComponent<SpriteRenderer>(),
                star = room.Star($"StarDiode{target}", PanelPosition + home.LocalPosition),
                button = button,
            });
        }
    }
}
