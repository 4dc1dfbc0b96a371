using Engine;

namespace Vortane.QX;

/// <summary>
/// The robots just made, in a robot grid: a tap opens the made robot's popup, a long press its status
/// screen; closing shows the beginner quest's end messages once making robots has cleared it.
/// </summary>
public sealed class MakeResultListPopup : UIPopup, IRobotGridParent
{
    public List<IUnitGetter> units = [];
    public RobotSelectGrid? listView;
    public SceneObject? particle;

    public override void ShowUI(object[] datas)
    {
        if (datas is [List<IUnitGetter> list, ..])
            units = list;
        UISound.Play("result_gacha");
        if (listView is not null)
            listView.parentView = this;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.ShowOrRefresh();
    }

    public void TransitionComplete() => ResultFireworks.Celebrate(this, particle, units.Exists(u => u.grade > ResultFireworks.MinGrade));

    public List<IUnitGetter> GetList(IRobotFilter? filter) => units;

    public bool IsSelectRobot(IUnitGetter unit) => false;

    public bool IsDeselectRobot(IUnitGetter unit) => false;

    public bool IsEquipRobot(IUnitGetter unit) => false;

    public void DeselectRobot()
    {
    }

    public bool SelectRobot(IUnitGetter unit)
    {
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.MakeResultPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.MakeResultPopup, unit);
        return true;
    }

    public void LongPressRobot(IUnitGetter unit) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, unit);

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public override void HideUI()
    {
        particle?.SetActive(false);
        base.HideUI();
        if (FinishedMakeQuest() is { } messages)
            UIManager.Instance?.SpawnGuidePopup(messages, null);
    }

    /// <summary>The end messages of a cleared beginner quest for making robots, or none.</summary>
    public static List<string>? FinishedMakeQuest() =>
        VNRecord.questRecord?.beginnerQuest is { recordType: RecordType.unit_gold_make or RecordType.unit_recipe_make, IsClear: true, data: { IsVaildEndMessage: true } row }
            ? row.endMessage
            : null;

    public override bool CheckSameOpen(object[] datas) => true;
}
