/*
 * Shows one chapter as a button whose look is rebuilt from the stage table and the battle record
 * on each refresh. The selection lives in the stage record reached through the parent popup, so a
 * press writes it there and has the parent refresh. The chapter number must be set before a
 * refresh.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One chapter (boss) of a ticketed challenge: its boss picture, name and boss attribute; pressed, it becomes the selection.</summary>
public sealed class DungeonChapterUI : UIParts
{
    public DungeonPopup? parent;
    public int chapterNumber;
    public UISprite? icon;
    public UISprite? attributeIcon;
    public UILabel? nameText;
    public SceneObject? selectObj;

    public StageData? stageData => StageTable.GetStage(chapterNumber, 0, -1);

    private StageRecord? stageRecord => parent?.dungeonInfoUI?.stageRecord;

    public override void Refresh()
    {
        base.Refresh();
        if (stageData is not { } stage)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // Without a battle record the chapter counts as closed, which gives the "_off" picture and
        // the beige name.
        var open = VNRecord.battleRecord?.IsOpenChapter(chapterNumber, -1) ?? false;
        // Pictures repeat every ten chapters: 20 gives boss 1, 23 gives 4 and 29 gives 10.
        var boss = (chapterNumber % 10) + 1;
        if (icon is not null)
            MapArt.Use(icon, string.Format(CultureInfo.InvariantCulture, open ? "dungeon_boss_{0}" : "dungeon_boss_{0}_off", boss));
        if (nameText is not null)
        {
            nameText.Color = open ? UIManager.TextColor_Yellow : UIManager.TextColor_Beige;
            nameText.Text = stage.name ?? "";
        }
        if (attributeIcon is not null)
            MapArt.UseAttribute(attributeIcon, stage.GetBossData()?.weaponType ?? ItemTable.WeaponType.none);
        selectObj?.SetActive(stageRecord?.selectChapter == chapterNumber);
    }

    public void OnClickBtn()
    {
        UISound.Button();
        // Select first, so that the refresh reads the new choice.
        stageRecord?.SelectChapter(chapterNumber);
        parent?.Refresh();
    }
}
