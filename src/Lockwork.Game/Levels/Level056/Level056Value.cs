using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level056;

/// <summary>One number tile on a wheel; it turns against its wheel so its number stays upright.</summary>
public sealed class Level056Value : Component
{
    private const float TurnSeconds = 0.5f;
    private const float ColorSeconds = 0.3f;

    public int value;

    public TextMesh? textMesh;

    public SpriteRenderer? rend;

    /// <summary>The ray through this tile adds up to the target.</summary>
    public bool isValid;

    public bool IsValid() => isValid;

    /// <summary>Turns the tile to the local angle <paramref name="rotation"/> (degrees about z).</summary>
    public void Rotate(float rotation) => Node.RotateLocalTo(new Vector3(0f, 0f, rotation), TurnSeconds);

    public void ChangeColor(Color color) => rend?.ColorTo(color, ColorSeconds);

    protected override void Start()
    {
        textMesh = Node.GetComponentInChildren<TextMesh>();
        if (textMesh is not null)
        {
            textMesh.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        rend = GetComponent<SpriteRenderer>();
        var wheel = Node.Parent?.LocalRotation.Z ?? 0f;
        Node.LocalRotation = new Vector3(0f, 0f, -wheel);
    }
}
