using Lockwork.Engine;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level110;

/// <summary>A niche holding two shield halves, one of each side, as its only children.</summary>
public sealed class Level110Cell : Component
{
    public TutorialStar? star;

    public Level110ShieldPart GetShieldPart(Level110ShieldPartState state) => GetParts().First(part => part.shieldState == state);

    public Level110ShieldPart[] GetParts() => [Part(0), Part(1)];

    /// <summary>Fixes the halves for good.</summary>
    public void OnComplete()
    {
        star?.Complete();
        foreach (var part in GetParts())
        {
            part.isComplete = true;
        }
    }

    protected override void Start() => star?.AddToLevelList();

    private Level110ShieldPart Part(int index) => Node.GetChild(index).GetComponent<Level110ShieldPart>()!;
}
