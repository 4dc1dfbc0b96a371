/*
 * Draws a two-state switch for a StatusUI and flips that view between Normal and Total values. The
 * state lives in the view's showValueType, not here: a click changes the view through Toggle, then
 * Refresh reads the type back into the caption and the two sprites. When
 * GameConfig.robotStatusMoreON is off, Refresh swaps the switch for the info object and draws
 * nothing else.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The switch of a status view between the plain values and the totals; an information button where the game turns it off.</summary>
public sealed class StatusUIToggleBtn : UIParts
{
    public const string NormalColor = "fbe52a";
    public const string TotalColor = "48ed83";
    public const string SwitchOn = "switch_orange";
    public const string SwitchOff = "switch_blue";

    public SceneObject? toggleBtnObj;
    public SceneObject? infoBtnObj;
    public StatusUI? statusUI;
    public UISprite? aciveBtn;
    public UISprite? deactiveBtn;
    public UILabel? activeText;

    public override void Refresh()
    {
        if (!GameConfig.robotStatusMoreON)
        {
            toggleBtnObj?.SetActive(false);
            infoBtnObj?.SetActive(true);
            return;
        }
        toggleBtnObj?.SetActive(true);
        infoBtnObj?.SetActive(false);
        // With no view bound the switch draws as Normal: orange on aciveBtn and blue on
        // deactiveBtn. For Total the two sprites swap.
        var normal = (statusUI?.showValueType ?? StatusLabel.ValueType.Normal) == StatusLabel.ValueType.Normal;
        if (activeText is not null)
            activeText.Text = UIText.Term(normal ? "NormalStatus" : "TotalStatus");
        if (aciveBtn is not null)
            aciveBtn.SpriteName = normal ? SwitchOn : SwitchOff;
        if (deactiveBtn is not null)
            deactiveBtn.SpriteName = normal ? SwitchOff : SwitchOn;
    }

    public void OnClickStatusViewToggle()
    {
        UISound.Play("btn_mechanic");
        // The view has to change first, because Refresh takes the state from it.
        Toggle(statusUI);
        Refresh();
    }

    /// <summary>Normal becomes Total in green; anything else becomes Normal in yellow.</summary>
    public static void Toggle(StatusUI? view)
    {
        if (view is null)
            return;
        if (view.showValueType == StatusLabel.ValueType.Normal)
            view.ChangeValueType(StatusLabel.ValueType.Total, TotalColor);
        else
            view.ChangeValueType(StatusLabel.ValueType.Normal, NormalColor);
    }
}
