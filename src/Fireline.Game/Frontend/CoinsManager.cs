using System.Globalization;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>A coin label: shows the stored balance on whatever panel carries it, every frame while enabled.</summary>
public sealed class CoinsManager : Behaviour
{
    private UIText? CoinsText;

    /// <summary>The label it writes (scene data).</summary>
    public void SetText(UIText text) => CoinsText = text;

    protected override void OnEnable() => UpdateUI();

    protected override void OnFrame() => UpdateUI();

    /// <summary>Redraws the balance.</summary>
    public void UpdateUI()
    {
        if (CoinsText.Alive()) CoinsText!.Text = Coins.Balance.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds coins to the balance, then redraws.</summary>
    public void RewardedCoins(int Coins)
    {
        Level.Coins.Add(Coins);
        UpdateUI();
    }
}
