using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One of a parts item's reinforcement buttons; which of them show depends on the item's grade and level.</summary>
public sealed class PartsReinforceBtn : UIParts
{
    public const int HighGrade = 5;
    public const string QualityWarningTerm = "WarnningQualityReset";

    public enum BtnType
    {
        Noraml = 0,
        Core = 1,
        Extra = 2,
        Quality = 3,
    }

    public BtnType btnType;
    public UISprite? btnFrame;
    public UILabel? nameLabel;
    public SceneObject? btnObj;
    public SceneObject? lockObj;

    private readonly EventFollower<PartsItem> partsEvents;

    public PartsReinforceBtn()
    {
        partsEvents = new(
            p =>
            {
                p.OnReinforceUP += Refresh;
                p.OnChangeCoreReinforce += Refresh;
            },
            p =>
            {
                p.OnReinforceUP -= Refresh;
                p.OnChangeCoreReinforce -= Refresh;
            });
    }

    /// <summary>The item shown; its reinforcement events are held only while it is set.</summary>
    public PartsItem? parts
    {
        get => partsEvents.source;
        set => partsEvents.Follow(value);
    }

    public override void ShowUI(object[] datas)
    {
        parts = datas is [PartsItem item, ..] ? item : null;
        base.ShowUI(datas);
    }

    public override void HideUI()
    {
        parts = null;
        btnObj?.SetActive(false);
        base.HideUI();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        parts = null;
    }

    /// <summary>Whether a button of the type shows for an item of the grade at or below its top level.</summary>
    public static bool IsShown(BtnType type, int grade, bool isMaxReinforce) => type switch
    {
        BtnType.Noraml => grade <= HighGrade || !isMaxReinforce,
        BtnType.Core => grade > HighGrade && isMaxReinforce,
        BtnType.Extra => grade > HighGrade,
        _ => true,
    };

    public override void Refresh()
    {
        if (parts is null)
        {
            btnObj?.SetActive(false);
            lockObj?.SetActive(false);
            return;
        }
        btnObj?.SetActive(IsShown(btnType, parts.grade, parts.isMaxReinforce));
        lockObj?.SetActive(false);
        if (btnFrame is not null)
            btnFrame.Color = Color.White;
        if (nameLabel is not null)
            nameLabel.Color = Color.White;
    }

    public void OnClickBtn()
    {
        if (parts is not { } item || btnObj is { ActiveInHierarchy: false } || lockObj is { ActiveSelf: true } || UIManager.Instance is not { } ui)
            return;
        UISound.Button();
        if (btnType == BtnType.Quality && item.grade <= HighGrade)
        {
            // The message is not stacked: it is found among the scene's objects while it shows.
            if (SceneObject.FindFirstObjectOfType<TextMessagePopup>() is null)
                ui.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, QualityWarningTerm);
            return;
        }
        var window = btnType switch
        {
            BtnType.Noraml => UIManager.UIWindowType.PartsReinforcePopup,
            BtnType.Core => UIManager.UIWindowType.PartsCoreReinforcePopup,
            BtnType.Extra => UIManager.UIWindowType.PartsModPopup,
            _ => UIManager.UIWindowType.PartsResetQualityPopup,
        };
        if (!ui.ContainsWindow(window))
            ui.SpawnUIScreen(window, true, item);
    }
}
