/*
 * Builds the object tree of the merge popup and wires it to RobotMergePopup. Build places the
 * choice grid, the result area, the candidate grid with its tabs, and finally the cover, storing
 * in popup fields the widgets that Refresh and the animation use later. Row builds one line of the
 * choice separately, with cells that RobotMergeSelectItems fills. The card positions in Row and
 * the effect positions in MergeCover share the same offsets and must be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The merge popup: the choice in rows of three at the top left, the grades before and after with the
/// counts and buttons at the top right, the grade tabs and the candidate grid below; a cover with
/// the merge animation over the choice while it plays.
/// </summary>
public static class RobotMergePopupLayout
{
    public const string RowTemplate = "UI/Parts/RobotMergeSelectRow";
    public const int Width = 1100;
    public const int Height = 620;
    public const int ChoiceWidth = 560;
    public const int ChoiceHeight = 176;
    public const float ChoiceX = -250;
    public const float ChoiceY = 180;
    /// <summary>
    /// The negative entry is turned into the WeaponType tab in Build; the others are grades and end
    /// at the highest one.
    /// </summary>
    public static readonly int[] TabGrades = [-1, 1, 2, 3, 4, 5, 6];

    public static SceneObject Build()
    {
        RobotPopupArt.Ensure();
        var layout = WindowLayout.Popup<RobotMergePopup>("RobotMergePopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "RobotMergeTitle", 282);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        var choiceView = RobotPopupParts.ClipView(layout, content, "Choice", ChoiceX, ChoiceY, ChoiceWidth, ChoiceHeight, 2);
        var choice = layout.Add<RobotMergeSelectGrid>(choiceView, "Grid", 0, 0);
        // A row is exactly as large as the clip view, so one group of three fills it; 7 chosen
        // robots give three rows to scroll through.
        choice.cellHeight = ChoiceHeight;
        choice.cellWidth = ChoiceWidth;
        choice.listItem = Resources.Instantiate(RowTemplate)!;
        // The template is switched off so that it does not appear as a row of its own.
        choice.listItem.SetActive(false);
        popup.selectList = choice;
        Result(layout, content, popup);

        popup.listView = RobotPopupParts.Grid(layout, content, "List", 0, -106, 870, 290);
        // Runs for the tabs as they are made. Without parentPopup a tab would skip its question
        // and change the filter while robots are chosen.
        popup.listView.filterParent = RobotPopupParts.GradeTabs<RobotMergeFilterTap>(layout, content, -360, 62, 6, TabGrades, tab =>
        {
            tab.parentPopup = popup;
            if (tab.filter_Grade < 0)
                tab.tapType = RobotFilterTap.TapType.WeaponType;
        });
        var empty = layout.Label(content, "Empty", UIText.Term("RobotEmptyList"), 0, -106, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        // Handed to the grid as its empty notice, at the same centre as the grid.
        popup.listView.emptyObj = empty.SceneObject;
        MergeCover(layout, content, popup);
        return layout.Root;
    }

    /// <summary>A row of the choice: whether it makes a group on the left, three cards beside it.</summary>
    public static SceneObject Row()
    {
        var layout = new WindowLayout("RobotMergeSelectRow");
        var back = layout.Root.AddComponent<UIWidget>();
        back.SetDimensions(ChoiceWidth, ChoiceHeight);
        // The root takes touches across the whole row, so taps and drags between the cards reach
        // its button and drag handler.
        back.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var row = layout.Root.AddComponent<RobotMergeSelectItems>();
        var button = layout.Root.AddComponent<UIButton>();
        button.TintsOnTouch = false;
        button.OnClickHandlers.Add(row.OnClickArea);
        row.statusLabel = layout.Label(layout.Root, "Status", "", -205, 0, 18, 4, 140);
        row.statusLabel.Color = UIManager.TextColor_Yellow;
        // Made here but started and stopped by RobotMergeSelectItems.setLoad, which blinks the
        // label while the group is short.
        var blink = row.statusLabel.SceneObject.AddComponent<AutoAlphaAnimte>();
        blink.target = row.statusLabel;
        row.alphaAnimate = blink;
        for (var i = 0; i < RobotRecord.MERGE_SPEND_COUNT; i++)
        {
            // The cells sit at x = -65, 75 and 215; the status label at -205 is one more step of
            // 140 to the left.
            var cellRoot = layout.Add(layout.Root, "Cell_" + i, -65 + (i * 140), 0);
            var cell = cellRoot.AddComponent<RobotMergeSelectItem>();
            var card = RobotWidgetLayouts.Card(layout, cellRoot, "Card", 0, 0, 3);
            // The card gets a drag handler of its own, so a drag that begins on it scrolls the
            // choice too.
            card.SceneObject.AddComponent<UIDragScrollView>();
            // The click goes through the cell, which knows its popup from setLoad and answers an
            // empty card with the fail sound.
            card.On_Click += _ => cell.OnClickItem();
            cell.robotUI = card;
            row.items.Add(cell);
        }
        return layout.Root;
    }

    private static void Result(WindowLayout layout, SceneObject content, RobotMergePopup popup)
    {
        var result = layout.Add(content, "Result", 330, 205);
        // Refresh hides this object while nothing is chosen. The arrow and the selection count
        // hang on content instead, so they stay visible then.
        popup.resultObj = result;
        // The plates of grades 1 and 2 are starting values; Refresh replaces them with those of
        // the chosen robots.
        popup.lowBG = RobotPopupArt.Use(layout.Sprite(result, "LowBG", RobotPopupArt.GradePlate(1), -110, 0, 130, 44, 4), RobotPopupArt.GradePlate(1));
        popup.lowGrade = layout.Label(result, "LowGrade", "", -110, 0, 20, 5, 120);
        popup.highBG = RobotPopupArt.Use(layout.Sprite(result, "HighBG", RobotPopupArt.GradePlate(2), 110, 0, 130, 44, 4), RobotPopupArt.GradePlate(2));
        popup.highGrade = layout.Label(result, "HighGrade", "", 110, 0, 20, 5, 120);
        popup.resultCntLabel = layout.Label(result, "ResultCnt", "", 0, -44, 20, 5, 300);
        popup.resultCntLabel.Color = UIManager.TextColor_Green;
        popup.arrowImg = RobotPopupArt.Use(layout.Sprite(content, "Arrow", RobotPopupArt.ArrowOff, 330, 205, 56, 44, 5, SpriteType.Simple), RobotPopupArt.ArrowOff);
        popup.selectCntLabel = layout.Label(content, "SelectCnt", "", 330, 250, 20, 5, 300);
        popup.selectCntLabel.Color = UIManager.TextColor_Beige;
        layout.Button(content, "AutoSelectBtn", UIText.Term("RobotAutoSelectBtn"), 230, 112, 180, UIArt.ButtonBlue, popup.OnClickAutoSelectBtn);
        popup.mergeBtn = layout.Button(content, "MergeBtn", UIText.Term("RobotMergeBtn"), 430, 112, 180, UIArt.ButtonMain, popup.OnClickMergeBtn);
    }

    // Covers the popup while the animation plays: three pieces over the choice, touches stopped.
    private static void MergeCover(WindowLayout layout, SceneObject content, RobotMergePopup popup)
    {
        var cover = layout.Add<UIPanel>(content, "MergePanel", 0, 0);
        cover.Depth = 8;
        cover.SortingOrder = 8;
        // Enters the cover among the child panels of the window; the layout root must already
        // carry a UIWindow, or this throws.
        layout.Root.GetComponent<UIWindow>()!.childPanel.Add(cover);
        var dim = layout.Sprite(cover.SceneObject, "Dim", UIArt.White, 0, 0, Width, Height, 1, SpriteType.Simple);
        dim.Color = new Color(0, 0, 0, 150);
        dim.IsHitTarget = true;
        for (var i = 0; i < RobotRecord.MERGE_SPEND_COUNT; i++)
        {
            // An effect that cannot be loaded is skipped; _MergeAction loops over the pieces that
            // were added, so it just plays fewer.
            if (Resources.Instantiate(BattleResources.EffectPrefix + "merge_spark", cover.Transform) is not { } piece)
                continue;
            piece.Layer = Layers.UI;
            // Lies over the cards of the visible row: x = -250 - 65 + 140 * i gives -315, -175 and
            // -35.
            piece.Transform.LocalPosition = new Vector3(ChoiceX - 65 + (i * 140), ChoiceY, 0);
            // The pieces grow from left to right, with scales of 100, 130 and 160.
            piece.Transform.LocalScale = new Vector3(100 + (i * 30), 100 + (i * 30), 1);
            if (piece.GetComponent<SkeletonAnimation>() is { } spine)
            {
                spine.PanelDepth = 2;
                spine.Loop = false;
                // The order of adding is the order in which _MergeAction plays them.
                popup.mergeEffect.Add(spine);
            }
        }
        popup.mergePanel = cover.SceneObject;
        // Must start hidden: isMerging reads this active state, so a visible cover would lock the
        // popup from the start.
        cover.SceneObject.SetActive(false);
    }
}
