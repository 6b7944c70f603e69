using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level113;

/// <summary>The order of the signs: a wrong one puts all the glows out, the whole order opens the door.</summary>
public sealed class Level113Value : Value
{
    public List<Level113Sign> signs = [];

    public LocationController controller = null!;

    protected override void Start()
    {
        onComplete += () =>
        {
            signs.ForEach(sign => sign.HideGlow(true));
            controller.CompleteLevel(true);
        };
        notCorrectValue += () => signs.ForEach(sign => sign.HideGlow(false));
    }
}
