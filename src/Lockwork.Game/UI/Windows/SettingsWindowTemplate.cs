/*
 * Builds the settings window from a table of rows, each naming its node, its caption key and the
 * UISettingsWindow method its click runs. Build walks the table from top to bottom, SwitchRow
 * makes one row and returns its knob, and the knobs are stored on the window so that it can reach
 * them later. The order of the table therefore matters as much as its content.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.UI;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The settings window: a row with a switch for each ease-of-play setting and for vibration.</summary>
public static class SettingsWindowTemplate
{
    private static readonly Vector2 RowSize = new(340f, 66f);
    private static readonly Vector2 TrackSize = new(70f, 38f);
    private const float RowPitch = 78f;

    [Fragment("Windows/SettingsWindow")]
    public static Node Build()
    {
        var window = new UISettingsWindow();
        var panel = WindowFrame.Build(window, UIManager.WIDGET_SETTINGS_WINDOW, new Vector2(400f, 430f), new Vector2(0f, 10f), "LabelSettingsTitle").Panel;

        (string Name, string Label, string Method)[] rows =
        [
            ("RelaxedTiming", "LabelRelaxedTiming", nameof(UISettingsWindow.ToggleRelaxedTiming)),
            ("ReduceMotion", "LabelReduceMotion", nameof(UISettingsWindow.ToggleReduceMotion)),
            ("TuneCaptions", "LabelTuneCaptions", nameof(UISettingsWindow.ToggleTuneCaptions)),
            ("Vibration", "LabelVibration", nameof(UISettingsWindow.ToggleVibration)),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            var (name, label, method) = rows[i];
            // Rows go down from y 105 to 27, -51 and -129; the pitch of 78 less the row height of
            // 66 leaves a gap of 12.
            var knob = SwitchRow(panel, window, name, label, method, new Vector2(0f, 105f - (i * RowPitch)));
            // The last row is taken to be vibration and the others fill optionKnobs in table
            // order, with relaxed timing at 0 and tune captions at 2. A new option must go before
            // the vibration row, or its knob lands in vibrationKnob.
            if (i < rows.Length - 1)
            {
                window.optionKnobs.Add(knob);
            }
            else
            {
                window.vibrationKnob = knob;
            }
        }

        return window.Node;
    }

    /// <summary>A paper row with its caption and a switch whose whole row takes the click; returns the switch's knob.</summary>
    private static UIImage SwitchRow(Node panel, UISettingsWindow window, string name, string labelKey, string method, Vector2 position)
    {
        var row = UIElements.Paper(panel, $"{name}Row", position, RowSize);
        // The button is on the row itself, so the caption, track and knob below give up raycasts;
        // otherwise they would catch clicks meant for the row.
        row.Add(new Button()).Bind(window, method);
        UIElements.Label(row, "Caption", labelKey, new Vector2(-45f, 0f), new Vector2(230f, 50f), UIElements.CaptionSize, bold: true).Node
            .GetComponent<UIText>()!.RaycastTarget = false;
        var track = UIElements.Plate(row, "Switch", new Vector2(122f, 0f), TrackSize, UIPalette.WoodDark, UIPalette.BrassDark, TrackSize.Y / 2f, 3f);
        track.RaycastTarget = false;
        // Starts in the middle of the track, which shows neither on nor off. A radius of 15 on a
        // size of 30 makes it round.
        var knob = UIElements.Plate(track.Node, "Knob", Vector2.Zero, new Vector2(30f), UIPalette.WoodLight, UIPalette.Cream, 15f, 3f);
        knob.RaycastTarget = false;
        return knob;
    }
}
