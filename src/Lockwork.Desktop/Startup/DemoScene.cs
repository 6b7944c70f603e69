/*
 * Builds a small scene in code and returns its root node; loading it into a world is left to the
 * caller. The shapes turn through Spinner, which adds to their rotation on each update. A click on
 * the button travels through its binding to DemoDoor.Open, which raises the count and rewrites the
 * counter text.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Desktop.Startup;

/// <summary>
/// The scene the desktop shows while the game has no start-up scene of its own: a camera, a few
/// turning shapes and a door button that counts its clicks (the smoke test's target).
/// </summary>
internal static class DemoScene
{
    public const string ButtonName = "DoorButton";

    public static Node Build()
    {
        var root = new Node("Demo");
        root.AddChild("Main Camera", new Camera { Background = Color.FromHex("#1d1a24") });

        var canvas = root.AddChild("Canvas", new Canvas());
        canvas.AddChild(Text("Title", "Lockwork Tower", 40f, new Vector2(0, 300), bold: true));

        AddShape(canvas, "Square", new Vector2(-130, 110), 90f, 12f, Color.FromHex("#c8a45a"), 40f);
        // A corner radius of 45 is half the side of 90, which rounds the square into a circle.
        AddShape(canvas, "Disc", new Vector2(0, 110), 90f, 45f, Color.FromHex("#5a9bc8"), 0f);
        AddShape(canvas, "Diamond", new Vector2(130, 110), 80f, 6f, Color.FromHex("#c85a7a"), -60f);

        var counter = canvas.AddChild(Text("Counter", "The door is shut.", 24f, new Vector2(0, -40), bold: false));
        var button = canvas.AddChild(ButtonName, new RectTransform(260, 80), new UIImage { Color = Color.FromHex("#8a6a32"), CornerRadius = 18f, OutlineColor = Color.FromHex("#e6c878"), OutlineWidth = 3f });
        button.LocalPosition = new Vector3(0, -160, 0);
        button.Tag = SmokeTarget.Tag;
        button.AddChild(Text("Label", "Open the door", 28f, Vector2.Zero, bold: true));
        // The counter text and the door must exist before this point: the door keeps a reference
        // to the text it rewrites, and Bind below needs the door instance.
        var door = button.Add(new DemoDoor { Counter = counter.GetComponent<UIText>() });
        // The method is bound by its name; nameof makes a rename of Open carry over here.
        button.Add(new Button()).Bind(door, nameof(DemoDoor.Open));
        return root;
    }

    private static Node Text(string name, string text, float size, Vector2 position, bool bold)
    {
        // Texts are not raycast targets, so the label lying on the button does not take the
        // pointer from it.
        var node = new Node(name, new RectTransform(440, 60), new UIText(text, size) { Bold = bold, Color = Color.FromHex("#f2ead8"), RaycastTarget = false });
        node.LocalPosition = new Vector3(position, 0);
        return node;
    }

    private static void AddShape(Node canvas, string name, Vector2 position, float size, float corner, Color color, float degreesPerSecond)
    {
        var shape = canvas.AddChild(name, new RectTransform(size, size), new UIImage { Color = color, CornerRadius = corner, RaycastTarget = false });
        shape.LocalPosition = new Vector3(position, 0);
        // The starting angle stands each shape on a corner; Spinner adds to this angle rather than
        // replacing it.
        shape.LocalRotation = new Vector3(0, 0, 45f);
        shape.Add(new Spinner { DegreesPerSecond = degreesPerSecond });
    }
}

/// <summary>Turns its node at a steady rate.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; }

    /// <summary>
    /// Scaling by the frame time makes the speed independent of the frame rate: 40 degrees per
    /// second over a step of 1/60 s adds about 0.67 degrees. A negative speed turns the other way
    /// and 0 stands still.
    /// </summary>
    protected override void Update() => Node.LocalRotation += new Vector3(0, 0, DegreesPerSecond * World.DeltaTime);
}

/// <summary>The demo button's action: counts the doors opened.</summary>
internal sealed class DemoDoor : Component
{
    public UIText? Counter { get; set; }

    public int Opened { get; private set; }

    public void Open()
    {
        // The count rises even when no counter text is attached.
        Opened++;
        if (Counter is not null)
        {
            Counter.Text = Opened == 1 ? "The door opened once." : $"The door opened {Opened} times.";
        }
    }
}
