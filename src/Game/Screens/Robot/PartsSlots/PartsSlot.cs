/*
 * Shows one part place and redraws it when its robot or the inventory reports a change. With a
 * robot from ShowUI, item comes from that robot; without one it is looked up in the inventory by
 * m_itemKey. Refresh reads item afresh, passes it to DrawPart or DrawEmpty and then to DrawCore,
 * so no part is kept between draws. partsType has to be set before the first draw, as it selects
 * the robot's part, the title and the empty name. Robot events stay attached until the next ShowUI
 * or OnDestroy, inventory events from OnEnable to OnDisable.
 */
using System.Globalization;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One of a robot's five part places: the part in it with its grade effect, or an empty place named
/// after its type. A tap opens the parts list on it. Without a robot it holds a chosen part by key.
/// </summary>
public sealed class PartsSlot : UIParts, IStatusGetter
{
    public const string EffectAnimation = "animation";
    public const string CoreFormat = "+{0}";

    /// <summary>The equip effect's skin per grade; grade 7 shows the spark instead.</summary>
    public static readonly IReadOnlyDictionary<int, string> GradeSkins = new Dictionary<int, string>
    {
        [4] = "hero",
        [5] = "ancient",
        [6] = "legendary",
    };

    public const int SparkGrade = 7;
    public const int CoreLabelMinGrade = 6;

    public ItemTable.PartsType partsType;
    public string m_itemKey = "";
    public UILabel? coreReinforceLabel;
    public SceneObject? emtpyObj;
    public UISprite? icon;
    public UISprite? iconBG;
    public UISprite? tierIcon;
    public UILabel? nameLabel;
    public UILabel? typeLabel;
    public StarUI? starUI;
    public SkeletonAnimation? equipEffect;
    public SkeletonAnimation? sparkEffect;
    public SceneObject? brokenMark;
    public OptionSlotGridUI? optionSlotGridUI;

    private Robot? mTargetRobot;
    /// <summary>
    /// The record subscribed to in OnEnable, kept so that the handler comes off that same object
    /// even if VNRecord.itemRecord has changed since.
    /// </summary>
    private ItemRecord? listenedItems;

    /// <summary>
    /// Raised by SetItem alone, after the redraw; changes reported by the robot or the inventory
    /// redraw the place without raising it.
    /// </summary>
    public event Action? OnChange;

    public Robot? targetRobot => mTargetRobot;

    public PartsItem? item => mTargetRobot is { } robot
        ? robot.GetParts(partsType)
        : VNRecord.itemRecord?.partsInv.FindParts(m_itemKey);

    public override void ShowUI(object[] datas)
    {
        // Dropping the earlier robot first keeps the handlers from being attached twice when the
        // same robot is shown again, and returns the place to lookup by key when no robot is
        // given.
        Forget();
        if (datas is [Robot robot, ..])
        {
            mTargetRobot = robot;
            robot.OnChangeParts += OnRobotParts;
            robot.OnLevelUPParts += OnRobotParts;
        }
        base.ShowUI(datas);
    }

    /// <summary>Puts the part in the place (none empties it); with a robot the robot wears it.</summary>
    public void SetItem(PartsItem? part)
    {
        // With a robot, Refresh reads the part back from it, so equipping has to come before the
        // redraw; the key only counts when there is no robot.
        mTargetRobot?.EquipParts(partsType, part, true);
        m_itemKey = part?.key ?? "";
        Refresh();
        OnChange?.Invoke();
    }

    public override void Refresh()
    {
        if (typeLabel is not null)
            typeLabel.Text = EnumHelper.FastToString(partsType).ToUpperInvariant();
        if (item is { } part)
            DrawPart(part);
        else
            DrawEmpty();
        // Runs for an empty place too: a null part clears the core label, which DrawEmpty does not
        // touch.
        DrawCore(item);
    }

    public void OnClickSlot()
    {
        // While the list is open a further tap is ignored, so the list stays with the place it was
        // opened for, passed to it as this.
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsListPopup))
            return;
        UISound.Button();
        ShortcutWindows.Open(UIManager.UIWindowType.PartsListPopup, this);
    }

    public float GetBaseStatus(StatusItem status) => item?.GetBaseStatus(status) ?? 0;

    public float GetStatus(StatusItem status) => item?.GetStatus(status) ?? 0;

    /// <summary>
    /// Adds nothing on top of GetStatus; an empty place counts as 0 in all three status methods.
    /// </summary>
    public float GetTotalStatus(StatusItem status) => GetStatus(status);

    protected override void OnEnable()
    {
        listenedItems = VNRecord.itemRecord;
        if (listenedItems is not null)
            listenedItems.OnChangeInven += OnChangeInven;
    }

    protected override void OnDisable() => StopInventory();

    protected override void OnDestroy()
    {
        // The robot is let go here and not in OnDisable, so a place that is switched off keeps its
        // robot and still hears its events.
        StopInventory();
        Forget();
    }

    private void StopInventory()
    {
        if (listenedItems is not null)
            listenedItems.OnChangeInven -= OnChangeInven;
        listenedItems = null;
    }

    private void Forget()
    {
        if (mTargetRobot is null)
            return;
        mTargetRobot.OnChangeParts -= OnRobotParts;
        mTargetRobot.OnLevelUPParts -= OnRobotParts;
        mTargetRobot = null;
    }

    private void OnChangeInven(ItemTable.ItemType _) => Refresh();

    private void OnRobotParts(ItemTable.PartsType type)
    {
        // The robot's event reaches each of its places: a Weapon place redraws for Weapon and All
        // and ignores other types.
        if (type == ItemTable.PartsType.All || type == partsType)
            Refresh();
    }

    private void DrawPart(PartsItem part)
    {
        emtpyObj?.SetActive(false);
        if (icon is not null)
        {
            // Switched on again because DrawEmpty may have hidden it on an earlier draw; the same
            // holds for the tier icon below.
            icon.SceneObject.SetActive(true);
            ItemArt.Use(icon, ItemArt.IconOr(part.icon));
        }
        if (iconBG is not null)
            iconBG.Color = IconColour(part.iconColor);
        if (nameLabel is not null)
        {
            nameLabel.Text = part.name;
            nameLabel.Color = UIManager.Grade_Color.GetValueOrDefault(part.grade, UIManager.TextColor_White);
        }
        if (tierIcon is not null)
        {
            tierIcon.SceneObject.SetActive(true);
            // The fallback is evaluated on each call, so CLASS_ICON needs an entry 0 even when the
            // part's own tier is found.
            tierIcon.SpriteName = ItemTable.CLASS_ICON.GetValueOrDefault(part.tier, ItemTable.CLASS_ICON[0]);
        }
        starUI?.ShowUI([part.reinforce, part.maxReinforce]);
        brokenMark?.SetActive(part.broken);
        optionSlotGridUI?.ShowUI([part]);
        DrawEffects(part.grade);
    }

    /// <summary>
    /// The same objects serve draw after draw, so what DrawPart switches on must be switched off
    /// here, or the former part's marks would stay on the empty place.
    /// </summary>
    private void DrawEmpty()
    {
        equipEffect?.SceneObject.SetActive(false);
        sparkEffect?.SceneObject.SetActive(false);
        emtpyObj?.SetActive(true);
        icon?.SceneObject.SetActive(false);
        if (iconBG is not null)
            iconBG.Color = Color.White;
        tierIcon?.SceneObject.SetActive(false);
        brokenMark?.SetActive(false);
        starUI?.HideUI();
        optionSlotGridUI?.HideUI();
        if (nameLabel is not null)
        {
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(partsType));
            nameLabel.Color = partsType == ItemTable.PartsType.Weapon ? UIManager.TextColor_Green : UIManager.TextColor_Beige;
        }
    }

    private void DrawEffects(int grade)
    {
        // Both models are needed: if either is missing, neither is touched, whatever the grade.
        // Otherwise grade 5 plays the equip effect in the "ancient" skin, 7 the spark, and 3 hides
        // both.
        if (equipEffect is null || sparkEffect is null)
            return;
        if (GradeSkins.TryGetValue(grade, out var skin))
        {
            sparkEffect.SceneObject.SetActive(false);
            equipEffect.SceneObject.SetActive(true);
            Play(equipEffect, skin);
        }
        else if (grade == SparkGrade)
        {
            equipEffect.SceneObject.SetActive(false);
            sparkEffect.SceneObject.SetActive(true);
            Play(sparkEffect, null);
        }
        else
        {
            equipEffect.SceneObject.SetActive(false);
            sparkEffect.SceneObject.SetActive(false);
        }
    }

    private static void Play(SkeletonAnimation effect, string? skin)
    {
        if (!effect.IsValid)
            return;
        if (skin is not null)
        {
            effect.Skeleton.SetSkin(skin);
            // Slots may hold attachments of the previous skin; the reset makes them take those of
            // the new one.
            effect.Skeleton.SetSlotsToSetupPose();
        }
        // A running loop is left alone, so frequent redraws do not throw it back to its first
        // frame.
        if (effect.AnimationState.GetCurrent(0)?.Animation.Name != EffectAnimation)
            effect.AnimationState.SetAnimation(0, EffectAnimation, true);
    }

    private void DrawCore(PartsItem? part)
    {
        if (coreReinforceLabel is null)
            return;
        // A grade 6 part with core level 3 reads "+3"; at grade 5, at core level 0 or without a
        // part the label is cleared.
        if (part is { coreReinforce: > 0, grade: >= CoreLabelMinGrade })
        {
            coreReinforceLabel.Text = string.Format(CultureInfo.InvariantCulture, CoreFormat, part.coreReinforce);
            coreReinforceLabel.Color = UIManager.GetCoreReinforceTextColor(part.coreReinforce);
        }
        else
        {
            coreReinforceLabel.Text = "";
        }
    }

    // A row's colour parameter is table text: a malformed one tints nothing rather than failing the draw.
    private static Color IconColour(string hex)
    {
        try
        {
            return Util.hexToColor(hex);
        }
        catch (FormatException)
        {
            Log.i(nameof(PartsSlot), "Icon colour '" + hex + "' is no colour; drawn white");
            return Color.White;
        }
    }
}
