using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One difficulty of a chapter's or a wormhole's list; a press on an open one reports its stage to the owner, on a locked one says what opens it.</summary>
public abstract class ListedDifficultBtn : UIParts
{
    public ISelectStageInfo? selectUI;
    public UILabel? difficultText;
    public int difficult;
    public UISprite? checkBox;
    public SceneObject? lockObj;
    public SceneObject? lineObj;

    /// <summary>The chapter or wormhole of the list.</summary>
    public abstract int listKey { get; set; }

    public abstract StageData? stageInfo { get; }

    public override void ShowUI(object[] datas)
    {
        if (datas is [int key, ..])
            listKey = key;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (stageInfo is not { } stage)
            return;
        if (difficultText is not null)
            difficultText.Text = stage.difficultText;
        DifficultMarks.Show(stage.IsOpenStage, selectUI?.selectStageData == stage, difficult, checkBox, lockObj, lineObj);
    }

    public void OnClickBtn()
    {
        if (stageInfo is not { } stage)
            return;
        if (!stage.IsOpenStage)
        {
            UnlockText.Refuse(UnlockText.ForStage(stage));
            return;
        }
        UISound.Play("btn_challenge");
        selectUI?.SelectStageInfo(stage);
    }
}
