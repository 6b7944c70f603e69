using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level144;

/// <summary>The wet turbans, one per colour, indexed by the colour's value.</summary>
public sealed class Level144WetTurbansController : Component
{
    public List<Level144WetTurban> turbans = [];

    public void Show(Level144TurbanColors color) => turbans[(int)color].Show();
}
