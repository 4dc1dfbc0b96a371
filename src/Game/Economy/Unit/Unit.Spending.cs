using System.Globalization;
using ServiceKits.Backend;

namespace Vortane.QX;

// The operations that pay or refund: level-up, level reset and extension.
public abstract partial class Unit
{
    public const int LevelLogStep = 10;
    public const int ExtendLogMinGrade = 5;

    public bool CheckAvailableLevelUP() => !IsMaxLevel && VNRecord.wealth is { } wallet && wallet.CheckWealth(GetLevelUPWealths());

    /// <summary>Pays the next level, heals by the rise of the total hit points; false with nothing changed when refused.</summary>
    public virtual bool LevelUP(bool callEvent)
    {
        var price = GetLevelUPWealths();
        if (IsMaxLevel || VNRecord.wealth is not { } wallet || !wallet.CheckWealth(price))
            return false;
        var hpBefore = GetTotalStatus(StatusItem.hp);
        wallet.SpendWealth(price);
        level++;
        if (highLevel < level)
        {
            highLevel = level;
            VNRecord.questRecord?.IncreaseRecord(RecordType.unit_level_up, 0, 1);
        }
        if (level % LevelLogStep == 0)
            SendLevelLogs(price);
        Recovery(GetTotalStatus(StatusItem.hp) - hpBefore, false);
        if (callEvent)
            RaiseChangeLevel();
        return true;
    }

    /// <summary>
    /// Back to level 1 for the cash price, refunding every level paid (not counted as gained currency)
    /// and taking every part off; the highest level and the hit points stay.
    /// </summary>
    public virtual bool ResetLevel(bool callEvent)
    {
        var price = GetResetSpendWealth();
        if (!CheckAvailableReset() || VNRecord.wealth is not { } wallet || !wallet.CheckWealth(price))
            return false;
        wallet.IncreaseWealth(GetResetGiveWealths(), true, false);
        wallet.SpendWealth(price);
        level = 1;
        UnequipAllParts();
        if (callEvent)
            RaiseChangeLevel();
        return true;
    }

    /// <summary>
    /// Spends a copy of the same robot to raise the extend count by the copy's count + 1 (at most 5).
    /// The copy must be another robot: spending the unit itself would remove it from the inventory.
    /// </summary>
    public bool ExtendUnit(Robot? spendRobot)
    {
        if (spendRobot is null || ReferenceEquals(spendRobot, this) || spendRobot.key == key
            || extend > MAX_EXTEND_COUNT - 1 || spendRobot.dataID != dataID)
            return false;
        extend = Math.Min(extend + spendRobot.extend + 1, MAX_EXTEND_COUNT);
        SendLog.TrackRichEvent(EventName("upgrade_{0}_{1}", extend), null);
        Robot.Keeper?.RemoveRobot(spendRobot);
        if (grade >= ExtendLogMinGrade)
            EconomyLog.Send("extend_mechanic", new BackendParams().Add("spend", spendRobot.ExportData(true)).Add("result", ExportData(true)));
        RaiseExtendUP();
        return true;
    }

    private void SendLevelLogs(List<WealthInfo> price)
    {
        SendLog.TrackRichEvent(EventName("lv_{0}_{1}", level), null);
        EconomyLog.Send("unit_level_up", new BackendParams()
            .Add("unit", dataID)
            .Add("key", key)
            .Add("level", level)
            .Add("SpendWealth", price.Select(w => new BackendParams().Add("wealthType", EconomyLog.Name(w)).Add("wealth", w.wealth))));
    }

    private string EventName(string format, int value) =>
        string.Format(CultureInfo.InvariantCulture, format, gradeText.ToLowerInvariant(), value);
}
