/*
 * Runs the flying chest, the chest and cash-out forms and the balance bar during a level.
 * ShowFlyChest waits a random time and then flies the chest; a tap opens the chest form, whose
 * closing event reaches OpenWinPopup, which opens the win popup or schedules another flight. Start
 * calls StartCashOut and OnDestroy calls StopCashOut, so the listeners live as long as the screen.
 */
using System.Collections;
using Engine.UI;
using Vindu;

namespace Quorvane;

public sealed partial class GameScreen
{
    /// <summary>
    /// Waits are in seconds and the upper bound is left out: 10 to 19 for the short one, 40 to 49
    /// for the long.
    /// </summary>
    private const int ShortFlightWait = 10;
    private const int LongFlightWait = 40;
    private const int FlightWaitSpread = 10;

    [Serialized] private Text CashOutNum = null!;
    [Serialized] private FlyChest flyChest = null!;

    /// <summary>The balance last shown in the balance bar.</summary>
    private decimal lastBonus;

    private Routine? flyChestSchedule;

    /// <summary>Schedules the next flying chest, unless the level is over.</summary>
    public void ShowFlyChest()
    {
        // Callers that begin a new attempt must call ForgetResult first, or the old result stops
        // the schedule here.
        if (PlayerWon || PlayerLost)
        {
            return;
        }

        // Drops the pending wait, so repeated calls don't add up to several flights.
        StopRoutine(flyChestSchedule);
        int least = PlayerDataManger.Instance.isLongTimeShowFlyChest ? LongFlightWait : ShortFlightWait;
        // Not the board's generator: a flight must not change the tiles that a seeded level deals.
        flyChestSchedule = StartRoutine(FlyChestAfter(Random.Shared.Next(least, least + FlightWaitSpread)));
    }

    /// <summary>A scene without a flying chest flies none.</summary>
    public void FlyChest()
    {
        // Checked again because the level can end during the wait.
        if (!PlayerWon && !PlayerLost && flyChest != null)
        {
            flyChest.Fly();
        }
    }

    /// <summary>A tap on the flying chest.</summary>
    public void OnCashBoxBtnButtonPressed()
    {
        if (!PlayerWon && !PlayerLost)
        {
            PlayerDataManger.Instance.isChestFormOpenByPermanent = true;
            if (flyChest != null)
            {
                flyChest.GameObject.SetActive(false);
            }

            OpenCheast();
        }
    }

    /// <summary>
    /// Has no check for a finished level, because WinRoutine also opens the chest through it after
    /// a win.
    /// </summary>
    public void OpenCheast()
    {
        ShowBannerAd(false);
        PlayerDataManger.Instance.isLongTimeShowFlyChest = false;
        CUIManager.Instance.OpenForm(CashOutFormPath.OpenChestForm, false, true, false);
    }

    public void CashOutBtnClick()
    {
        if (PlayerWon || PlayerLost || !PlayerDataManger.Instance.IsBuyUser)
        {
            return;
        }

        ShowBannerAd(false);
        CUIManager.Instance.OpenForm(CashOutFormPath.NewCashOutForm, false, true, false);
    }

    private IEnumerator FlyChestAfter(int seconds)
    {
        yield return new WaitForSeconds(seconds);
        FlyChest();
    }

    private void StartCashOut()
    {
        // Shown here because the listener only hears of later changes.
        ShowBalance(CashOutData.Instance.Bonus);
        EventDispatcher.AddMessageListener(CashOutEventName.OpenChestViewHide, OpenWinPopup);
        EventDispatcher.AddMessageListener(CashOutEventName.OnCashOutFormClosed, CloseOnCa0shOutFormCallback);
        EventDispatcher.AddMessageListener(CashOutEventName.BonusChange, BonusChange);
    }

    private void StopCashOut()
    {
        // Must mirror StartCashOut, or the dispatcher would go on calling a destroyed screen.
        EventDispatcher.RemoveMessageListener(CashOutEventName.OpenChestViewHide, OpenWinPopup);
        EventDispatcher.RemoveMessageListener(CashOutEventName.OnCashOutFormClosed, CloseOnCa0shOutFormCallback);
        EventDispatcher.RemoveMessageListener(CashOutEventName.BonusChange, BonusChange);
    }

    // The balance is shown exactly: a float would cut it to seven digits.
    private void BonusChange(Notification notification) => ShowBalance(CashOutData.Instance.Bonus);

    private void ShowBalance(decimal bonus)
    {
        lastBonus = bonus;
        CashOutNum.Value = CashOutNumberFormatUtil.FormatBalanceBar(lastBonus);
    }

    private void CloseOnCa0shOutFormCallback(Notification notification)
    {
        // After a win or loss the banner is left as it is.
        if (!PlayerWon && !PlayerLost)
        {
            ShowBannerAd(true);
        }
    }
}
