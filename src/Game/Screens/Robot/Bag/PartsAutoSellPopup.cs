using Engine;

namespace Vortane.QX;

/// <summary>
/// For each part grade, up to which tier a dropped part is sold at once. Works on a copy of the
/// record's setting and writes it only on confirm.
/// </summary>
public sealed class PartsAutoSellPopup : UIPopup
{
    public const int MaxTier = 5;

    public Color enableColor = Color.White;
    public Color disableColor = new(106, 106, 106);
    public List<AutoSellGradeBtn> gradeBtn = [];

    public List<int> auto_sell_grade { get; private set; } = [];

    public override void ShowUI(object[] datas)
    {
        auto_sell_grade = [.. VNRecord.auto_sell_grade];
        UISound.Play("weapon_popup");
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        foreach (var button in gradeBtn)
            button.Refresh();
    }

    public int GetSellTier(int grade) => grade >= 1 && grade <= auto_sell_grade.Count ? auto_sell_grade[grade - 1] : 0;

    /// <summary>Steps the grade's tier 0, 1 ... 5 and back to 0.</summary>
    public void ToggelAutoSell(int grade)
    {
        if (grade < 1 || grade > auto_sell_grade.Count)
            return;
        UISound.Button();
        auto_sell_grade[grade - 1] = (auto_sell_grade[grade - 1] + 1) % (MaxTier + 1);
    }

    public void OnClickConfirmBtn()
    {
        UISound.Play("equip_parts");
        VNRecord.ApplyAutoSellTier(auto_sell_grade);
        HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
