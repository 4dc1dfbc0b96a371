using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One difficulty of the world map's list: a check box while open, a lock while not.</summary>
public sealed class WorldMapDifficultBtn : UIParts
{
    public WorldMapScreen? parent;
    public UILabel? difficultText;
    public int difficult;
    public UISprite? checkBox;
    public SceneObject? lockObj;
    public SceneObject? lineObj;

    public StageData? stageInfo => StageTable.GetStage_Planet(StageType.Normal, parent?.planet ?? 0, difficult);

    public override void Refresh()
    {
        if (stageInfo is not { } stage || parent is null)
            return;
        if (difficultText is not null)
            difficultText.Text = parent.GetDifficultText(difficult);
        DifficultMarks.Show(stage.IsOpenStage, parent.selectDifficult == difficult, difficult, checkBox, lockObj, lineObj);
    }

    /// <summary>An open difficulty is chosen; a locked one says which stage opens it.</summary>
    public void OnClickBtn()
    {
        if (stageInfo is not { } stage || parent is null)
            return;
        if (!stage.IsOpenStage)
        {
            UnlockText.Refuse(UnlockText.ForStage(stage));
            return;
        }
        UISound.Button();
        parent.SelectDifficult(difficult);
    }
}
