using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI;

/// <summary>
/// A small spirit level in the frame's bottom-left corner, above the advert strip and out of the rooms' way, while the virtual phone is not upright: the phone
/// turns with its roll and foreshortens as it pitches, and a brass ball rolls the way gravity pulls.
/// Gone again once the phone is back upright.
/// </summary>
public sealed class LevelIndicator : Component
{
    public const float Size = 56f;
    private const float BallTravel = 19f;
    private const float FlattestPhone = 0.2f;

    public Node dial = null!;
    public Node phone = null!;
    public Node ball = null!;

    /// <summary>Builds the dial on a canvas, hidden.</summary>
    public static LevelIndicator Build(Node canvas)
    {
        var root = UIElements.Group(canvas, "LevelIndicator", new Vector2(-206f, -300f), new Vector2(Size));
        var indicator = root.Add(new LevelIndicator());
        var face = UIElements.Plate(root, "Dial", Vector2.Zero, new Vector2(Size), UIPalette.WoodDark.WithAlpha(0.8f), UIPalette.Brass, Size / 2f, 4f);
        face.RaycastTarget = false;
        indicator.dial = face.Node;
        var phone = UIElements.Image(face.Node, "Phone", Vector2.Zero, new Vector2(22f, 38f), "Common/phone");
        phone.RaycastTarget = false;
        indicator.phone = phone.Node;
        var ball = UIElements.Plate(face.Node, "Ball", Vector2.Zero, new Vector2(12f), UIPalette.Brass, UIPalette.BrassDark, 6f, 2f);
        ball.RaycastTarget = false;
        indicator.ball = ball.Node;
        face.Node.SetActive(false);
        return indicator;
    }

    protected override void Update()
    {
        var reading = Accelerometer.Current.Acceleration;
        var leaning = !Accelerometer.IsUpright(reading);
        dial.SetActive(leaning);
        if (!leaning)
        {
            return;
        }

        var (roll, pitch) = Accelerometer.LeanOf(reading);
        phone.LocalRotation = new Vector3(0f, 0f, -roll);
        phone.LocalScale = new Vector3(1f, MathF.Max(FlattestPhone, MathF.Cos(pitch * MathF.PI / 180f)), 1f);
        var pull = Vector3.Normalize(reading);
        ball.LocalPosition = new Vector3(pull.X * BallTravel, pull.Y * BallTravel, 0f);
    }
}
