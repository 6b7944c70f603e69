using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
namespace Lockwork.Game.Levels.Level140;

/// <summary>The toolbox: a shake of the phone throws out the hammer and the crowbar.</summary>
public sealed class Level140ToolBoxShake : ShakeToReveal
{
    public Level140Hamer hamer = null!;

    public Level140Crawbar crawbar = null!;

    public TutorialStar? wallPatchStar;

    public TutorialStar? stonePatchStar;

    public TutorialStar? chainStar;

    protected override void Reveal()
    {
        hamer.MoveToStartPosition();
        crawbar.MoveToStartPosition();
        wallPatchStar?.AddToLevelList();
        stonePatchStar?.AddToLevelList();
        chainStar?.AddToLevelList();
    }
}
