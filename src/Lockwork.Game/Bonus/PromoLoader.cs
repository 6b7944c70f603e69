using Lockwork.Engine;

namespace Lockwork.Game.Bonus;

/// <summary>The bonus-room loader and timer. Only its place in the game scene exists so far.</summary>
public sealed class PromoLoader : Singleton<PromoLoader>
{
}
