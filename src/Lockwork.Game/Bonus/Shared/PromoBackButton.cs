using System.Numerics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus;

/// <summary>The back button inside a bonus room: its tap leaves the room for the menu.</summary>
public sealed class PromoBackButton : TapBehaviour
{
    protected override void OnTap(Vector2 tapPosition) => PromoLoader.Instance?.BackToMenu();
}
