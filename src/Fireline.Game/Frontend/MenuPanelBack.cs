using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Input;
using Fireline.Platform.UI;

namespace Fireline.Game.Frontend;

/// <summary>
/// A menu panel that stands in for the main panel while it is open: the main panel hidden meanwhile, the back key
/// pressing the panel's own back button (nothing while that button is locked).
/// </summary>
public sealed class MenuPanelBack : Behaviour
{
    public UIButton? backbutton;
    public GameObject? mainPanel;

    /// <summary>The panel's balance label, kept up to date while the panel is open (none: left to the panel).</summary>
    public UIText? coinsText;

    private bool _backPressed;
    private int _shownBalance = -1;

    protected override void OnEnable()
    {
        _backPressed = false;
        _shownBalance = -1;
        mainPanel?.SetActive(false);
        ShowBalance();
    }

    /// <summary>The back button's close: this panel hidden, the main panel shown again.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        mainPanel?.SetActive(true);
        if (MainMenuController.instance.Alive()) MainMenuController.instance!.UpdateCashTexts();
    }

    // The key is seen in the frame callbacks, while the main panel is still hidden so the menu's own back step
    // finds nothing to do; the panel closes after them.
    protected override void OnFrame()
    {
        if (Input.GetButtonDown(MainMenuController.BackButton)) _backPressed = true;
        ShowBalance();
    }

    private void ShowBalance()
    {
        if (!coinsText.Alive() || Coins.Balance == _shownBalance) return;
        _shownBalance = Coins.Balance;
        coinsText!.Text = _shownBalance.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnLateFrame()
    {
        if (!_backPressed) return;
        _backPressed = false;
        if (backbutton.Alive()) UIHitTest.Click(backbutton);
    }
}
