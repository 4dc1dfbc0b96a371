/*
 * Shows the modifier text of the stage passed as the first item of ShowUI's data.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The stage's modifiers, the player camp's first, one per line.</summary>
public sealed class StageStatusInfoPopup : UIPopup
{
    public StageData? mStageData;
    public UILabel? statusLabel;

    public override void ShowUI(object[] datas)
    {
        // Set before the base call, so a refresh from there on sees the new stage; other data
        // clears it, and Refresh then leaves the label alone.
        mStageData = datas is [StageData stage, ..] ? stage : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (mStageData is not null && statusLabel is not null)
            statusLabel.Text = mStageData.GetAddStatusTextList(-1);
    }

    public override bool CheckSameOpen(object[] datas) => true;

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
