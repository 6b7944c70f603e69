using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>A coin display that follows every change of the stored balance; also reads and lowers it.</summary>
public sealed class UIBalance : Component
{
    public UIText? coinsLabel;

    private static PreferencesManager? Preferences => PreferencesManager.Instance;

    /// <summary>Sets the label from the stored balance.</summary>
    public void UpdateBalance()
    {
        if (coinsLabel is not null)
        {
            coinsLabel.Text = GetBalance().ToString(CultureInfo.InvariantCulture);
        }
    }

    public int GetBalance() => Preferences?.GetBalance() ?? 0;

    /// <summary>Stores the balance less <paramref name="cost"/>; callers check that it suffices.</summary>
    public void MinusBalance(int cost) => Preferences?.SetBalance(GetBalance() - cost);

    protected override void Awake()
    {
        Preferences?.balanceEvent.AddAction(UpdateBalance);
        UpdateBalance();
    }

    protected override void OnDestroy() => Preferences?.balanceEvent.RemoveAction(UpdateBalance);
}
