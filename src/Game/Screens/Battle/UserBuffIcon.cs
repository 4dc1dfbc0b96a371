using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One account-buff icon: visible while a buff of its figure runs; held down it shows the tooltip
/// with every buff of that figure until the touch leaves.
/// </summary>
public sealed class UserBuffIcon : UIParts
{
    public Transform? tooltipPos;
    public UISprite? icon;
    public StatusItem buffStatus;
    public List<UserBuffInfo>? mBuffList;
    public bool mTooltipOpen;

    private static UIParts? Tooltip => MainUI.HasInstance ? MainUI.Instance!.toolTipUI?.userBuffTooltip : null;

    public override void ShowUI(object[] datas)
    {
        if (datas is [StatusItem status, ..])
        {
            buffStatus = status;
            mBuffList = VNRecord.userBuffRecord is { } record && record.IsOnBuff(status) ? record.GetBuffList(status) : null;
            if (mBuffList is not null)
            {
                base.ShowUI(datas);
                return;
            }
        }
        else
        {
            mBuffList = null;
        }
        HideUI();
    }

    public override void Refresh()
    {
        if (icon is not null && mBuffList is [var first, ..])
            icon.SpriteName = BattleHudArt.SpriteOr(first.icon, BattleHudArt.ConditionDefault);
    }

    public override void HideUI()
    {
        CloseTooltip();
        base.HideUI();
    }

    /// <summary>The touch handler bound to the icon: entering opens the tooltip, leaving closes it.</summary>
    public void OnTouch(SceneObject touched, bool entered)
    {
        if (entered)
            OnTouchEnter(touched);
        else
            CloseTooltip();
    }

    public void OnTouchEnter(SceneObject touched)
    {
        if (mTooltipOpen || touched != SceneObject || mBuffList is not { Count: > 0 } list)
            return;
        if (tooltipPos is not null)
        {
            var local = tooltipPos.LocalPosition;
            tooltipPos.LocalPosition = new Vector3(-0.5f * Transform.LocalPosition.X, local.Y, local.Z);
        }
        Tooltip?.ShowUI([tooltipPos?.Position ?? Transform.Position, list]);
        UISound.Button();
        mTooltipOpen = true;
    }

    private void CloseTooltip()
    {
        if (!mTooltipOpen)
            return;
        Tooltip?.HideUI();
        mTooltipOpen = false;
    }
}
