using Lockwork.Engine;

namespace Lockwork.Game.Bonus;

/// <summary>The bonus-room loader and timer. So far it only counts what it is asked to refresh.</summary>
public sealed class PromoLoader : Singleton<PromoLoader>
{
    public int UpdatePromoTimerCount { get; private set; }

    public int LoadPromoPageCount { get; private set; }

    /// <summary>Sets the bonus timer if it is unset.</summary>
    public void UpdatePromoTimer() => UpdatePromoTimerCount++;

    /// <summary>Refreshes the bonus-room page of the level select.</summary>
    public void OnLoadPromoPage() => LoadPromoPageCount++;
}
