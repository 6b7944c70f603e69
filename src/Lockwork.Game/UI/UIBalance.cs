using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>A coin display that follows every change of the stored balance in the same frame.</summary>
public sealed class UIBalance : Component
{
    public UIText coinsLabel = null!;

    public void UpdateBalance() => coinsLabel.Text = GetBalance().ToString(CultureInfo.InvariantCulture);

    public int GetBalance() => PreferencesManager.Instance?.GetBalance() ?? 0;

    /// <summary>Stores the balance less <paramref name="cost"/>; callers check that it suffices.</summary>
    public void MinusBalance(int cost) => PreferencesManager.Instance?.AddCoins(-cost);

    // Displays live for the whole run, as long as the store they follow.
    protected override void Awake()
    {
        PreferencesManager.Instance?.balanceEvent.AddAction(UpdateBalance);
        UpdateBalance();
    }
}
