using System.Collections;
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The small card of one unit in lists and slots: icon on its colour, grade frame, level, name on a
/// plate sized to it, grade, power, weapon attribute and extend marks. It reports taps, long presses
/// and its info button; an empty card shows the plus icon and ignores them. A long press that a
/// listener takes ends the press, so its release is no tap of the card or of a button on it.
/// </summary>
public sealed class RobotUI : UIParts
{
    public const string DEFAULT_ICON = "icon_cha_default_plus";
    public const string DEFAULT_FRAME = "icon_cha_front";
    public const string FRAME_FORMAT = "ingame_cha_frame_{0}";
    public const float LongTapStartDelay = 0.7f;
    public const float LongTapRepeat = 0.2f;
    public const int NamePlateMargin = 36;
    public const int NamePlateMax = 150;

    public UISprite? icon;
    public UISprite? iconBG;
    public UISprite? iconFrame;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public UILabel? levelLabel;
    public UILabel? gradeLabel;
    public UILabel? powerLabel;
    public UISprite? nameFrame;
    public RobotExtendMark? extendMark;
    public UISprite? attributeIcon;
    public readonly List<UILayoutGroup> alignTools = [];

    private readonly EventFollower<Unit> unitEvents;
    private bool m_pressed;
    private double _lastPress = -1;
    private Routine? longPress;

    public event RobotUIEvent? On_Click;

    public event RobotUIEvent? On_LongTapStart;

    public event RobotUIEvent? On_LongTap;

    public RobotUI()
    {
        unitEvents = new(u => u.OnChangeExp += Refresh, u => u.OnChangeExp -= Refresh);
    }

    public IUnitGetter? unit { get; private set; }

    public float alpha
    {
        get => icon?.Alpha ?? 0;
        set => SetIconAlpha(value);
    }

    /// <summary>Real time of the last press; −1 before the first.</summary>
    public double lastPress => _lastPress;

    /// <summary>The plate behind a name printed this wide.</summary>
    public static int NamePlateWidth(float printedWidth) => Math.Min((int)MathF.Floor(printedWidth) + NamePlateMargin, NamePlateMax);

    public override void ShowUI(object[] datas)
    {
        unit = datas is [IUnitGetter shown, ..] ? shown : null;
        unitEvents.Follow(unit as Unit);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (unit is null)
        {
            RefreshEmpty();
            return;
        }
        if (icon is not null)
            icon.SpriteName = BattleHudArt.SpriteOr(unit.icon, DEFAULT_ICON);
        if (iconBG is not null)
            iconBG.Color = Util.hexToColor((unit as IParamGetter)?.GetParam(ParamType.iconColor));
        SetFrame(string.Format(CultureInfo.InvariantCulture, FRAME_FORMAT, unit.grade));
        if (levelLabel is not null)
            levelLabel.Text = string.Format(CultureInfo.InvariantCulture, "LV.[48ed83]{0}[-]", unit.level);
        if (nameLabel is not null)
        {
            nameLabel.Text = unit.name;
            if (nameFrame is not null)
            {
                nameFrame.SceneObject.SetActive(true);
                nameFrame.Width = NamePlateWidth(nameLabel.PrintedSize.X);
            }
        }
        if (descLabel is not null)
            descLabel.Text = unit.desc;
        if (gradeLabel is not null)
        {
            gradeLabel.Text = unit.gradeText;
            gradeLabel.Color = UIManager.Grade_Color.GetValueOrDefault(unit.grade, Color.White);
        }
        if (powerLabel is not null)
            powerLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", CardPower(unit));
        if (attributeIcon is not null)
            RobotArt.ShowOrHide(attributeIcon, ItemTable.ATTRIBUTE_ICON.GetValueOrDefault(unit.weaponType, ""));
        if (extendMark is not null)
        {
            if (unit.classType == ClassType.Enemy)
                extendMark.HideUI();
            else
                extendMark.ShowUI(unit.grade, unit.extend);
        }
        foreach (var tool in alignTools)
            tool.Reposition();
    }

    /// <summary>
    /// The power printed: a robot kind's row (power 0 as a row) prints what a new level-1 robot of the
    /// kind has.
    /// </summary>
    private static float CardPower(IUnitGetter shown) => shown switch
    {
        UnitData { classType: ClassType.Robot } kind => new Robot(kind, 1, BattleCamp.Player).power,
        IStatusGetter status => status.GetStatus(StatusItem.power),
        _ => shown.power,
    };

    public void SetIconAlpha(float value)
    {
        if (icon is not null)
            icon.Alpha = value;
    }

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            _lastPress = Engine.Time.RealtimeSinceStartup;
            m_pressed = true;
            StopRoutine(longPress);
            longPress = StartRoutine(LongPress());
            return;
        }
        StopRoutine(longPress);
        longPress = null;
        m_pressed = false;
    }

    public void OnDragOut(object? _) => m_pressed = false;

    public void OnClick()
    {
        if (unit is not null)
            On_Click?.Invoke(this);
    }

    public void DoLongPress() => On_LongTap?.Invoke(this);

    /// <summary>The unit's information: a kind's row shows a fresh level-1 robot of that kind.</summary>
    public void OnClickInfoBtn()
    {
        if (unit is null)
            return;
        UISound.Button();
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.UnitInfoPopup))
            return;
        var shown = unit switch
        {
            UnitData row => new Robot(row, 1, BattleCamp.Player),
            Robot robot => robot,
            _ => null,
        };
        if (shown is not null)
            ShortcutWindows.Open(UIManager.UIWindowType.UnitInfoPopup, shown);
    }

    protected override void OnSubscribe(bool on) => unitEvents.Follow(on ? unit as Unit : null);

    private IEnumerator LongPress()
    {
        yield return new WaitForSeconds(LongTapStartDelay);
        if (!m_pressed)
            yield break;
        if (On_LongTapStart is { } taken)
        {
            taken(this);
            // The long press was the card's action: the press ends here, so letting go taps nothing.
            UICamera.CancelPress(SceneObject);
        }
        while (m_pressed)
        {
            if (unit is not null)
                DoLongPress();
            yield return new WaitForSeconds(LongTapRepeat);
        }
    }

    private void RefreshEmpty()
    {
        if (icon is not null)
            icon.SpriteName = DEFAULT_ICON;
        if (iconBG is not null)
            iconBG.Color = Color.White;
        SetFrame(DEFAULT_FRAME);
        foreach (var text in new[] { levelLabel, nameLabel, gradeLabel, powerLabel })
        {
            if (text is not null)
                text.Text = "";
        }
        nameFrame?.SceneObject.SetActive(false);
        attributeIcon?.SceneObject.SetActive(false);
        extendMark?.HideUI();
    }

    private void SetFrame(string sprite)
    {
        if (iconFrame is null)
            return;
        iconFrame.SpriteName = sprite;
        iconFrame.MakePixelPerfect();
    }
}
