using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level144;

/// <summary>The dry turbans, held still while a wet one is out.</summary>
public sealed class Level144TurbanController : Component
{
    public List<Level144Turban> turbans = [];

    public void SetMovable(bool isMovable)
    {
        foreach (var turban in turbans)
        {
            turban.SetMovable(isMovable);
        }
    }
}
