using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The status lines of one source, optionally compared against a second one, with the grade name
/// and the button to the experience popup.
/// </summary>
public sealed class StatusUI : UIParts
{
    public readonly List<StatusLabel> statusLabels = [];
    public IStatusGetter? baseStatus;
    public IStatusGetter? otherStatus;
    public UILabel? qualityTypeLabel;
    public Engine.SceneObject? expBtn;
    public readonly List<UILayoutGroup> grids = [];

    /// <summary>The value type of the first line; Normal without lines.</summary>
    public StatusLabel.ValueType showValueType => statusLabels.Count > 0 ? statusLabels[0].showValueType : StatusLabel.ValueType.Normal;

    public override void ShowUI(object[] datas)
    {
        baseStatus = datas is [IStatusGetter first, ..] ? first : null;
        otherStatus = datas is [_, IStatusGetter second, ..] ? second : null;
        SceneObject.SetActive(true);
        foreach (var line in statusLabels)
            line.ShowUI(otherStatus is null ? [baseStatus!] : [baseStatus!, otherStatus]);
        RefreshGrade();
        expBtn?.SetActive(baseStatus is not null);
        Reposition();
    }

    public override void Refresh()
    {
        foreach (var line in statusLabels)
            line.Refresh();
        RefreshGrade();
        Reposition();
    }

    /// <summary>Every line reads the value type from now on; a colour given becomes their default colour.</summary>
    public void ChangeValueType(StatusLabel.ValueType valueType, string defaultColor)
    {
        foreach (var line in statusLabels)
        {
            line.showValueType = valueType;
            if (!string.IsNullOrEmpty(defaultColor))
                line.defaultColorHex = defaultColor;
            line.Refresh();
        }
    }

    public void OnClickExpBtn()
    {
        if (baseStatus is null)
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.ExpPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.ExpPopup, baseStatus);
    }

    public void OnClickHelpBtn()
    {
    }

    public void OnClickOtherBtn()
    {
    }

    private void RefreshGrade()
    {
        if (qualityTypeLabel is null || baseStatus is null)
            return;
        var grade = (int)MathF.Floor(baseStatus.GetStatus(StatusItem.grade));
        qualityTypeLabel.Text = UIText.Term("Grade_" + grade);
        qualityTypeLabel.Color = UIManager.Grade_Color.GetValueOrDefault(grade, Engine.Color.White);
    }

    private void Reposition()
    {
        foreach (var grid in grids)
            grid.Reposition();
    }
}
