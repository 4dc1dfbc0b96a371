using System.Globalization;
using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The developer panel: grants currencies, robots, skill balls and items, levels the account up and
/// resets records. It asks nothing and saves nothing; the changes go with the records' next save.
/// </summary>
public sealed class DebugPopup : UIPopup
{
    public const string GetMessageTerm = "GetMessage";
    public const string InvalidTerm = "InvalidInputItemInfo";
    public const int MaxCount = 200;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public UIInput? input_itemID;
    public UIInput? input_itemCount;

    public override void ShowUI(object[] datas)
    {
        base.ShowUI(datas);
        if (input_itemID is not null)
        {
            input_itemID.DefaultText = "";
            input_itemID.Value = "";
        }
        if (input_itemCount is not null)
        {
            input_itemCount.DefaultText = "1";
            input_itemCount.Value = "1";
        }
    }

    /// <summary>The developer button of a template: opens the panel once, and only in development mode.</summary>
    public static void Open()
    {
        UISound.Button();
        if (DevelopmentMode.Enabled && UIManager.Instance is { } ui && !ui.ContainsWindow(UIManager.UIWindowType.DebugPopup))
            ui.SpawnUIScreen(UIManager.UIWindowType.DebugPopup, true);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public void OnClickAddWealth()
    {
        UISound.Button();
        Add(VNWealth.WealthType.gold, 1_000_000);
        for (var ticket = VNWealth.WealthType.challengeTicket_1; ticket <= VNWealth.WealthType.challengeTicket_5; ticket++)
            Add(ticket, 3);
    }

    public void OnClickAddCash()
    {
        UISound.Button();
        Add(VNWealth.WealthType.cash, 10_000);
    }

    public void OnClickAddStone()
    {
        UISound.Button();
        Add(VNWealth.WealthType.lightStone, 10_000);
    }

    public void OnClickAddItem()
    {
        UISound.Button();
        var name = AddItem(input_itemID?.Value ?? "", input_itemCount?.Value ?? "", out var count);
        var text = name is null
            ? UIText.Term(InvalidTerm)
            : UIText.Format(UIText.Term(GetMessageTerm), name, count);
        ToastMessageUI.SpawnLabel(text, ToastPosition);
    }

    /// <summary>
    /// Adds the count (clamped to 0..200) of the row with the id: robots 1000-1199, skill balls
    /// 4000-4999, items 10000-17999. Answers the row's name, or none when nothing was added.
    /// </summary>
    public static string? AddItem(string idText, string countText, out int count)
    {
        count = 0;
        if (!int.TryParse(idText.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(countText.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked))
            return null;
        count = Math.Clamp(asked, 0, MaxCount);
        if (count == 0)
            return null;
        switch (id)
        {
            case >= 1000 and <= 1199 when BODataTable.GetUnitData(id) is { } unit && VNRecord.robotRecord is { } robots:
                robots.robotInv.AddRobot(unit, count, null);
                return unit.name ?? "";
            case >= 4000 and <= 4999 when SkillBallTable.GetData(id) is { } ball && VNRecord.skillRecord is { } skills:
                skills.skillBallInv.AddSkillBall(ball, count);
                return ball.name ?? "";
            case >= 10000 and <= 17999 when ItemTable.GetItem(id) is { } item && VNRecord.itemRecord is { } items:
                items.AddItem(item, count, false);
                return item.name ?? "";
            default:
                return null;
        }
    }

    /// <summary>Adds exactly the experience still missing to the next level; nothing at the top level.</summary>
    public void UserLevelUP()
    {
        UISound.Button();
        if (VNRecord.userInfo is { IsMaxLevel: false } info)
            info.AddExp(Math.Max(info.needExp - info.exp, 0));
    }

    public void ResetLevelAndWealth()
    {
        UISound.Button();
        VNRecord.userInfo?.ResetData();
        VNRecord.wealth?.ResetData();
        UIManager.Instance?.Refresh();
    }

    public void ResetItem() => Reset(VNRecord.itemRecord);

    public void ResetRobot() => Reset(VNRecord.robotRecord);

    public void ResetLabo() => Reset(VNRecord.laboratoryRecord);

    private static void Reset(BackendEntity? record)
    {
        UISound.Button();
        record?.ResetData();
        UIManager.Instance?.Refresh();
    }

    private static void Add(VNWealth.WealthType type, long amount) => VNRecord.wealth?.IncreaseWealth(type, amount, true, true);
}
