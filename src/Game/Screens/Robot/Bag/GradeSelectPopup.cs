using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Picks a set of grades for its opener's OK action. The pick, in the order made, is kept in the
/// device preference "GradeSelectPopup" when the popup goes away, confirmed or not.
/// </summary>
public sealed class GradeSelectPopup : UIPopup
{
    public const string PreferenceKey = "GradeSelectPopup";
    private static readonly int[] DefaultGrades = [1, 2, 3];

    public Action<List<int>>? mOKAction;
    public List<GradeBtn> gradeBtn = [];
    public List<int> selectGrades = [];
    public Color enableColor = Color.White;
    public Color disableColor = new(106, 106, 106);

    public override void ShowUI(object[] datas)
    {
        selectGrades = ReadGrades(Preferences.GetString(PreferenceKey, ""));
        UISound.Play("pop_up");
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        foreach (var button in gradeBtn)
            button.Refresh();
    }

    public bool IsSelected(int grade) => selectGrades.Contains(grade);

    public void OnClickGradeBtn(int grade)
    {
        UISound.Button();
        if (!selectGrades.Remove(grade))
            selectGrades.Add(grade);
        Refresh();
    }

    public void SetOKAction(Action<List<int>>? action) => mOKAction = action;

    public void OnClickConfirmBtn()
    {
        UISound.Button();
        HideUI();
        mOKAction?.Invoke([.. selectGrades]);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public void SaveSelectData() =>
        Preferences.SetString(PreferenceKey, string.Join("/", selectGrades.Select(g => g.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The grades of a stored pick: every part between "/" that reads as a number; 1, 2, 3 when empty.</summary>
    public static List<int> ReadGrades(string stored)
    {
        if (string.IsNullOrEmpty(stored))
            return [.. DefaultGrades];
        var grades = new List<int>();
        foreach (var part in stored.Split('/'))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var grade))
                grades.Add(grade);
        }
        return grades;
    }

    protected override void OnDestroy()
    {
        SaveSelectData();
        base.OnDestroy();
    }
}
