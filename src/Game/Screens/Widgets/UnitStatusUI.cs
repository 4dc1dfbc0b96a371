/*
 * Binds one IUnitGetter and draws it into whichever labels, marks, buttons, part slots and skill
 * cards are assigned. ShowUI stores the unit in m_data and shows the child widgets; Refresh
 * redraws the same unit, and both end in DrawLabels, Align and DrawTail, which read m_data and
 * accept null. Two followers bring changes in: a Unit's experience event and the formation's equip
 * event both lead to Refresh while the panel is subscribed.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The status panel of one unit: level, name and reinforcement, description, attribute and extend
/// marks, its status lines with the normal/total switch, and the buttons to extend, reinforce,
/// reset, take parts off and read the description. A formation slot shows the robot it holds.
/// </summary>
public sealed partial class UnitStatusUI : UIParts
{
    public const string LevelFormat = "LV.[48ed83]{0}[-]";
    public const string LevelMaxFormat = "LV.[48ed83]{0}[-]/{1}";

    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public UILabel? label_lv;
    public UILabel? label_name;
    public UILabel? label_desc;
    public UILabel? label_reinforce;
    public RobotExtendMark? extendMark;
    public bool isShowMaxLevel;
    public StatusUI statusUI = null!;
    public SceneObject? emptyObj;
    public readonly List<AlignTools> alignTools = [];
    public readonly List<UILayoutGroup> tables = [];
    public UISprite? attributeIcon;
    public RobotReinforceBtn? reinforceBtn;
    public RobotExtendBtn? extendBtn;
    public SceneObject? resetBtn;
    public StatusUIToggleBtn? toggleBtn;

    /// <summary>
    /// May be a Unit, a formation slot or null; the drawing code tests its type, since levels with
    /// a maximum, reinforcement and the reset button depend on it.
    /// </summary>
    private IUnitGetter? m_data;
    private readonly EventFollower<Unit> dataEvents;
    private readonly EventFollower<RobotEquipSlot> formationEvents;

    public UnitStatusUI()
    {
        dataEvents = new(u => u.OnChangeExp += Refresh, u => u.OnChangeExp -= Refresh);
        formationEvents = new(f => f.OnEquip += OnEquip, f => f.OnEquip -= OnEquip);
    }

    public IUnitGetter? data => m_data;

    public EquipRobotSlotInfo? slot => m_data as EquipRobotSlotInfo;

    public override void ShowUI(object[] datas)
    {
        // An empty array keeps the unit already bound and only redraws it. A first element that is
        // no IUnitGetter binds null, which draws the empty panel.
        if (datas.Length > 0)
        {
            m_data = datas[0] as IUnitGetter;
            // Following null while subscribe is off leaves the unit to OnSubscribe, which follows
            // it once the subscription starts.
            dataEvents.Follow(subscribe ? m_data as Unit : null);
        }
        SceneObject.SetActive(true);
        statusUI.ShowUI(m_data is IStatusGetter source ? [source] : []);
        toggleBtn?.ShowUI([]);
        emptyObj?.SetActive(IsEmpty);
        DrawLabels();
        Align();
        foreach (var table in tables)
            table.Reposition();
        DrawTail();
        autoSelectBtn?.ShowUI([]);
    }

    public override void Refresh()
    {
        statusUI.Refresh();
        DrawLabels();
        toggleBtn?.Refresh();
        emptyObj?.SetActive(IsEmpty);
        Align();
        DrawTail();
        autoSelectBtn?.Refresh();
    }

    public void OnClickInfoBtn()
    {
        if (m_data is null)
            return;
        UISound.Button();
        // A further click while the popup is open does not open it again.
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.InfoTextPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.InfoTextPopup, m_data.desc);
    }

    public void OnClickStatusViewToggle()
    {
        if (m_data is null)
            return;
        UISound.Button();
        StatusUIToggleBtn.Toggle(statusUI);
    }

    public void OnClickResetBtn()
    {
        if (m_data is null)
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.RobotResetPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.RobotResetPopup, m_data);
    }

    public void OnClickRepair()
    {
    }

    /// <summary>Hears the formation's equipping and the shown unit's experience while enabled.</summary>
    protected override void OnSubscribe(bool on)
    {
        // The formation is looked up when the subscription starts, so a later change of equipType
        // counts only from the next one.
        formationEvents.Follow(on ? VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType) : null);
        dataEvents.Follow(on ? m_data as Unit : null);
    }

    /// <summary>
    /// A slot that holds no robot counts as empty although m_data itself is set.
    /// </summary>
    private bool IsEmpty => m_data is null || (m_data is EquipRobotSlotInfo held && held.robot is null);

    private void OnEquip(EquipRobotSlotInfo changed)
    {
        // The event concerns any slot of the formation, so only the very object shown here
        // redraws. With a unit bound directly, slot is null and the event is ignored.
        if (slot is not null && ReferenceEquals(slot, changed))
            Refresh();
    }

    private void DrawLabels()
    {
        var level = m_data?.level ?? 1;
        // Only a Unit supplies a maximum, so a formation slot gets the short form even with
        // isShowMaxLevel set. Level 12 of 60 prints as LV.12/60, or LV.12 without the maximum;
        // with nothing bound the level is 1.
        int? maxLevel = m_data is Unit unit ? unit.maxLevel : null;
        if (label_lv is not null)
        {
            label_lv.Text = maxLevel is { } max && isShowMaxLevel
                ? string.Format(CultureInfo.InvariantCulture, LevelMaxFormat, level, max)
                : string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        }
        if (label_name is not null)
            label_name.Text = m_data?.name ?? "";
        if (label_reinforce is not null)
        {
            if (m_data is Unit reinforced)
            {
                label_reinforce.Text = reinforced.reinforce > 0 ? string.Format(CultureInfo.InvariantCulture, "+{0}", reinforced.reinforce) : "";
                // Must follow the writing of the name above, because the position is measured from
                // the name's printed size.
                if (label_name is not null)
                    PlaceAfterName(label_reinforce, label_name);
            }
            else
            {
                label_reinforce.Text = "";
            }
        }
        if (label_desc is not null)
            label_desc.Text = m_data?.desc ?? "";
    }

    /// <summary>Right after the printed name: its width (half of it when the name is centred) plus half its font size.</summary>
    public static void PlaceAfterName(UILabel reinforce, UILabel name)
    {
        // A name 120 wide at font size 20 puts the mark at x = 120 + 10 = 130; when centred, half
        // the width counts, so x = 60 + 10 = 70.
        var width = name.PrintedSize.X;
        if (name.Alignment is TextAlignment.Center or TextAlignment.Automatic)
            width /= 2;
        var p = reinforce.Transform.LocalPosition;
        reinforce.Transform.LocalPosition = new Vector3(width + (name.FontSize / 2f), p.Y, p.Z);
    }

    private void DrawTail()
    {
        if (attributeIcon is not null)
            RobotArt.ShowOrHide(attributeIcon, m_data is null ? "" : ItemTable.ATTRIBUTE_ICON.GetValueOrDefault(m_data.weaponType, ""));
        // The null check here also protects ShowOrHide, which passes m_data on without testing it
        // when show is true.
        var withButtons = m_data is not null && m_data.classType != ClassType.Enemy;
        ShowOrHide(reinforceBtn, withButtons);
        ShowOrHide(extendBtn, withButtons);
        if (extendMark is not null)
        {
            // Three cases: nothing bound shows the mark at zero, an enemy hides it, and any other
            // unit shows its own grade and extend.
            if (m_data is null)
                extendMark.ShowUI(0, 0);
            else if (m_data.classType == ClassType.Enemy)
                extendMark.HideUI();
            else
                extendMark.ShowUI(m_data.grade, m_data.extend);
        }
        DrawPartsSlots();
        DrawSkillCards();
        // The test is on the bound object itself, not on the robot that a slot may hold.
        resetBtn?.SetActive(m_data is Robot);
    }

    private void ShowOrHide(UIParts? button, bool show)
    {
        if (button is null)
            return;
        if (show)
            button.ShowUI([m_data!]);
        else
            button.HideUI();
    }

    private void Align()
    {
        foreach (var tool in alignTools)
            tool.SetAllign();
    }
}
