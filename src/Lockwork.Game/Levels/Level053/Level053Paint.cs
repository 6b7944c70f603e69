using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level053;

/// <summary>A paint pot: a tap puts its paint on the stone under the arrow.</summary>
public sealed class Level053Paint : TapBehaviour
{
    public Color32 color;

    public Level053Stones stonesController = null!;

    public TutorialStar? star;

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        star?.Complete();
        stonesController.AddedColor(color);
    }
}
