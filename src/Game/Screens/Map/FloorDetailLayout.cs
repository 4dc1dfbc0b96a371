/*
 * Builds in code the widget trees for the floor detail windows of the tower and the laboratory,
 * and for one row of their enemy list. Tower and Labo both go through Build, which creates the
 * popup, fills its widget fields and connects its buttons, then hands back the reward grid for the
 * caller to fill with its own kind of reward widget. The texts that depend on a floor start empty;
 * FloorDetailPopup writes them when it refreshes. EnemyRow is built separately, and the enemy list
 * refers to it through EnemyRowTemplate.
 */
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>A floor's detail: floor and clear condition, rewards, the formation with the weapon it asks for on the left, the enemies on the right.</summary>
internal static class FloorDetailLayout
{
    public const string EnemyRowTemplate = "UI/Parts/UnitListItem";
    private const int Width = ChallengePopupLayout.Width;
    private const int Height = ChallengePopupLayout.Height;
    private const int EnemyRowWidth = 380;
    private const int EnemyRowHeight = 92;
    private const int RewardRows = 3;

    public static SceneObject Tower()
    {
        var layout = Build<TowerDetailPopup>(W.TowerStagePopup, out var popup, out var rewards);
        // Each field is created at 0, 0 because the grid sets the positions when the popup calls
        // Reposition. The fields are 120 wide in cells of 128, which leaves a gap of 8.
        for (var i = 0; i < RewardRows; i++)
        {
            var field = layout.Sprite(rewards.SceneObject, "Reward_" + i, UIArt.Field, 0, 0, 120, 36, 12);
            var price = field.SceneObject.AddComponent<PriceUI>();
            price.priceIcon = layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -42, 0, 24, 24, 13, SpriteType.Simple);
            price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 12, 0, 16, 13);
            popup.rewardList.Add(price);
        }
        return layout.Root;
    }

    public static SceneObject Labo()
    {
        var layout = Build<LaboStageDetailPopup>(W.LaboStageDetailPopup, out var popup, out var rewards);
        // Replaces the 128 set by Build, as the cards are narrower. Four cards then take 4 * 60 =
        // 240, less than the 3 * 128 = 384 of the tower's price fields.
        rewards.CellWidth = 60;
        // One card more than the tower has fields, so up to four rewards of a floor have a card to
        // appear in.
        for (var i = 0; i < RewardRows + 1; i++)
        {
            var reward = WorldMapLayout.Reward(layout, rewards.SceneObject, 0, 0);
            reward.countLabel = layout.Label(reward.SceneObject, "Count", "", 0, -20, 13, 16);
            popup.rewardList.Add(reward);
        }
        return layout.Root;
    }

    /// <summary>
    /// The type parameter decides which popup component sits on the window. Anything set here
    /// applies to both kinds, so a change of position or handler affects the tower and the
    /// laboratory alike.
    /// </summary>
    private static WindowLayout Build<T>(W window, out T popup, out UIGrid rewards) where T : FloorDetailPopup, new()
    {
        MapArt.Ensure();
        var layout = WindowLayout.Popup<T>(EnumHelper.FastToString(window), Width, Height, out popup, out var content);
        popup.activeSoundName = "pop_up";
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        popup.floorLabel = layout.Label(content, "Floor", "", 0, (Height / 2f) - 28, 28, 5);
        popup.floorLabel.Color = UIManager.TextColor_Yellow;
        popup.floorLabel.Effect = LabelEffect.Outline;
        popup.floorLabel.EffectColor = new Color(0, 0, 0, 200);
        popup.clearConditionlabel = ChallengePopupLayout.Left(layout.Label(content, "ClearCondition", "", -430, 190, 18, 5, 400));
        popup.clearConditionlabel.Color = UIManager.TextColor_Beige;
        layout.Label(content, "RewardTitle", UIText.Term("RewardTitle"), -400, 140, 18, 5).Color = UIManager.TextColor_Beige;
        rewards = layout.Add<UIGrid>(content, "Rewards", -220, 100);
        rewards.Arrangement = GridArrangement.Horizontal;
        rewards.CellWidth = 128;
        // With a centred pivot the visible rewards stay grouped around the grid's own position,
        // whatever their number.
        rewards.Pivot = Pivot.Center;
        popup.rewardGrid = rewards;
        // The slots are added to the list the popup already owns, and the popup's two formation
        // handlers are passed along for the buttons made with them.
        popup.equipSlotList.AddRange(ChallengePopupLayout.Formation(layout, content, popup.OnClickAutoEquip, popup.OnClickEquipChangePopup));
        popup.needAttribute = MapArt.Use(layout.Sprite(content, "NeedAttribute", "attribute_none", -400, -86, 26, 26, 12, SpriteType.Simple), "attribute_none");
        popup.needAttributeText = ChallengePopupLayout.Left(layout.Label(content, "NeedText", "", -378, -86, 18, 12));
        // Lies on the same line as the icon and the text above and overlaps them, so the two
        // variants cannot be shown together. ShowNeedAttribute receives all three widgets on each
        // refresh.
        popup.needAttributeEmptyText = ChallengePopupLayout.Left(layout.Label(content, "NeedEmpty", UIText.Term("NeedAttributeNone"), -410, -86, 18, 12));
        popup.needAttributeEmptyText.Color = UIManager.TextColor_Beige;
        layout.Label(content, "EnemyTitle", UIText.Term("AppearUnitTitle"), 230, 190, 18, 5).Color = UIManager.TextColor_Beige;
        // The view is 16 wider than a row, and each cell is 92 + 4 = 96 high. A view height of 360
        // therefore shows three full rows and part of a fourth, which hints that the list scrolls.
        popup.appearUnitList = MapLists.Scroll<UnitListView>(layout, content, 230, -10, EnemyRowWidth + 16, 360, EnemyRowWidth, EnemyRowHeight + 4, EnemyRowTemplate);
        popup.startBtn = layout.Button(content, "StartBtn", UIText.Term("btn_start"), 0, -215, 200, UIArt.ButtonMain, popup.OnClickStartBtn);
        // Comes after the last widget has been added, so that the finished tree is what gets
        // attached.
        ChildPanels.Attach(popup);
        return layout;
    }

    public static SceneObject EnemyRow()
    {
        MapArt.Ensure();
        var layout = new WindowLayout("UnitListItem");
        var row = layout.Root.AddComponent<UnitListItem>();
        var frame = MapLists.RowFrame(layout, EnemyRowWidth, EnemyRowHeight);
        // The button sits on the frame itself, so a tap anywhere on the row reaches OnClickItem.
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(row.OnClickItem);
        var parent = frame.SceneObject;
        // The centre lies at -190 + 46 = -144. The card is built at full size and then scaled to
        // 0.55, which shrinks its icons and texts together.
        var card = RobotWidgetLayouts.Card(layout, parent, "Unit", -(EnemyRowWidth / 2f) + 46, 0, 2);
        card.Transform.LocalScale = new System.Numerics.Vector3(0.55f, 0.55f, 1);
        row.unitUI = card;
        row.attributeIcon = MapArt.Use(layout.Sprite(parent, "Attribute", "attribute_none", -80, 22, 22, 22, 3, SpriteType.Simple), "attribute_none");
        row.label_lv = ChallengePopupLayout.Left(layout.Label(parent, "Level", "", -64, 22, 16, 3));
        row.label_unitType = layout.Label(parent, "UnitType", "", (EnemyRowWidth / 2f) - 44, 22, 16, 3);
        row.label_unitType.Effect = LabelEffect.Outline;
        row.label_unitType.EffectColor = new Color(0, 0, 0, 200);
        var name = ChallengePopupLayout.Left(layout.Label(parent, "Name", "", -92, 0, 18, 3));
        row.label_name = name;
        // A child of the name label, so its position counts from the name and not from the row.
        // Moving the name moves this label too.
        row.label_reinforce = ChallengePopupLayout.Left(layout.Label(name.SceneObject, "Reinforce", "", 0, 0, 18, 3));
        row.label_reinforce.Color = UIManager.TextColor_Yellow;
        row.label_desc = ChallengePopupLayout.Left(layout.Label(parent, "Desc", "", -92, -24, 14, 3, 260));
        row.label_desc.Color = UIManager.TextColor_Beige;
        return layout.Root;
    }
}
