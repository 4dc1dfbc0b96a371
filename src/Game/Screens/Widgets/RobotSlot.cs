/*
 * Draws the robot that the formation chosen by equipType holds at slotIndex, looking it up on each
 * read instead of keeping a copy. FormationFollower passes equip changes to OnEquip, which redraws
 * only when its own place changed. Refresh and SetDragTarget both draw through ShowRobot, at full
 * and at preview opacity. A model lent through AttachRobotModel stays under this slot until
 * ReleaseRobotModel moves it to a parent the caller names.
 */
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One place of a formation: the placed robot's card or icon, its status, a drag handle, an info button, a position
/// mark and a placement hint. It follows the formation through its equip event while enabled; a tap
/// goes to its listeners or opens the formation popup, a long press opens the robot's status.
/// </summary>
public sealed class RobotSlot : UIParts, IStatusGetter
{
    public const float PreviewIconAlpha = 0.6f;
    public const float PreviewModelAlpha = 0.5f;

    public int slotIndex;
    public UISprite? icon;
    public UISprite? gradeFrame;
    public UISprite? attributeIcon;
    public UILabel? levelLabel;
    public SceneObject? emptyObj;
    public RobotUI? robotIcon;
    public UnitStatusUI? statusUI;
    public SceneObject? infoBtn;
    public RobotDragUI? dragUI;
    public FormationMark? mark;
    public SceneObject? hintObj;
    public SkeletonAnimation? dragMark;
    public Transform? robotModelParent;
    public GuideUI? equipGuideUI;

    private readonly FormationFollower follower;

    public event Action<RobotSlot>? OnClick;

    public RobotSlot() => follower = new FormationFollower(OnEquip);

    public bool mInjected => follower.isOn;

    public RobotModel? attachModel { get; private set; }

    /// <summary>The formation shown; a new value moves the listener to that formation.</summary>
    public RobotEquipSlotType equipType
    {
        get => follower.equipType;
        set
        {
            // Setting the same formation again leaves the listener alone. The setter calls no
            // Refresh itself, so a caller that changes the formation redraws the slot afterwards.
            if (follower.equipType != value)
                follower.SetEquipType(value);
        }
    }

    /// <summary>The place shown, or none when the formation or the place does not exist.</summary>
    public EquipRobotSlotInfo? slot => Formation?.GetEquipSlot(slotIndex);

    public bool isOpen => slot?.isOpen == true;

    public bool HasOnClickListener => OnClick is not null;

    private RobotEquipSlot? Formation => follower.formation;

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    /// <summary>
    /// Zero when the place does not exist, so callers need no check of their own.
    /// </summary>
    public float GetStatus(StatusItem item) => slot?.GetStatus(item) ?? 0;

    public float GetBaseStatus(StatusItem item) => slot?.GetBaseStatus(item) ?? 0;

    public override void Refresh()
    {
        var robot = slot?.robot;
        dragUI?.SetInventoryItem(robot, equipType);
        // Full opacity here also undoes the fade that a drag preview left on the icon.
        ShowRobot(robot, 1);
        if (statusUI is not null)
        {
            if (robot is null)
                statusUI.HideUI();
            else
                statusUI.ShowUI([robot]);
        }
        infoBtn?.SetActive(robot is not null);
        mark?.Refresh();
    }

    /// <summary>Shows the dragged robot over the place; none ends the preview. False on a missing or closed place.</summary>
    public bool SetDragTarget(Robot? robot)
    {
        if (robot is null)
        {
            // Redrawing from the formation brings back the placed robot, since the preview never
            // changed the formation.
            mark?.StopAlpha();
            Refresh();
            return true;
        }
        // Checked before anything is drawn, so a refused drag leaves the slot as it was. Ending a
        // preview is handled above and returns true even for a closed place.
        if (!isOpen)
            return false;
        // Only the card and icon parts change; the status panel, drag handle and info button keep
        // the placed robot.
        ShowRobot(robot, PreviewIconAlpha);
        mark?.StartAlpha();
        return true;
    }

    public void AttachRobotModel(RobotModel model)
    {
        // Without a parent nothing is recorded, so attachModel keeps its value and the model stays
        // where it is.
        if (robotModelParent is null)
            return;
        attachModel = model;
        Place(model, robotModelParent, PreviewModelAlpha);
    }

    public void ReleaseRobotModel(Transform parent)
    {
        if (attachModel is null)
            return;
        Place(attachModel, parent, 1);
        attachModel = null;
    }

    public void ShowHIntObj()
    {
        hintObj?.SetActive(true);
        // The looping animation starts only if track 0 plays another one or none, so repeated
        // calls, as on list refreshes, do not restart it.
        if (dragMark is { IsValid: true } animated && animated.AnimationState.GetCurrent(0)?.Animation.Name != UIManager.DRAG_MARK_ANIMATION_EQUIP)
            animated.AnimationState.SetAnimation(0, UIManager.DRAG_MARK_ANIMATION_EQUIP, true);
        if (equipGuideUI is null)
            return;
        var formation = Formation;
        var filled = formation?.GetEquipRobots().Count ?? 0;
        // The guide hides only on an occupied place while the formation still has room. Below
        // MAX_EQUIP_SLOT robots it thus points at the empty places; once full, it shows on
        // occupied ones too. A missing formation counts as zero robots.
        equipGuideUI.SceneObject.SetActive(!(filled < RobotEquipSlot.MAX_EQUIP_SLOT && slot?.robot is not null));
    }

    public void HideHintObj()
    {
        hintObj?.SetActive(false);
        equipGuideUI?.SceneObject.SetActive(false);
    }

    public void OnClickSlot()
    {
        UISound.Button();
        // A listener takes the tap entirely; the formation popup opens only when nobody listens.
        if (OnClick is { } listeners)
        {
            listeners(this);
            return;
        }
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotEquipPopup, equipType);
    }

    public void LongPress()
    {
        if (slot?.robot is not { } robot)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, robot);
    }

    public void SetInjectOnEquip(bool isOn) => follower.SetOn(isOn);

    protected override void OnEnable() => SetInjectOnEquip(true);

    protected override void OnDisable() => SetInjectOnEquip(false);

    protected override void OnDestroy() => SetInjectOnEquip(false);

    /// <summary>
    /// Position and scale are reset after the parent changes, because both are relative to the new
    /// parent; rotation is left alone.
    /// </summary>
    private static void Place(RobotModel model, Transform parent, float alpha)
    {
        model.Transform.SetParent(parent);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        model.Transform.LocalScale = System.Numerics.Vector3.One;
        model.SetAlpha(alpha);
    }

    private void OnEquip(EquipRobotSlotInfo changed)
    {
        // The formation's event can concern another place, which this slot ignores.
        if (changed == slot)
            Refresh();
    }

    private void ShowRobot(Robot? robot, float iconAlpha)
    {
        if (robotIcon is not null)
        {
            // An empty array makes the card drop its unit and show its empty look.
            robotIcon.ShowUI(robot is null ? [] : [robot]);
            robotIcon.SetIconAlpha(iconAlpha);
        }
        emptyObj?.SetActive(robot is null);
        if (icon is not null)
        {
            icon.SceneObject.SetActive(robot is not null);
            if (robot is not null)
            {
                IconArt.Show(icon, robot.icon);
                icon.Alpha = iconAlpha;
            }
        }
        // A grade missing from the colour table gets the same gray as an empty place.
        if (gradeFrame is not null)
            gradeFrame.Color = robot is null ? UIManager.TextColor_Gray : UIManager.Grade_Color.GetValueOrDefault(robot.grade, UIManager.TextColor_Gray);
        if (levelLabel is not null)
            levelLabel.Text = robot is null ? "" : "Lv." + robot.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (attributeIcon is not null)
        {
            attributeIcon.SceneObject.SetActive(robot is not null);
            if (robot is not null)
                MapArt.UseAttribute(attributeIcon, robot.weaponType);
        }
    }
}
