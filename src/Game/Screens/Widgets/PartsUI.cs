/*
 * Draws a card from two properties, item and itemData, which ShowUI fills together and Refresh
 * reads. Refresh hands a row to DrawRow, which branches on its itemType: parts go through
 * DrawPart, while receipts, usable items and relics set their picture and then share DrawTail.
 * Without a row, DrawEmpty blanks the card. The core label and the lock come last and depend on
 * OwnedPart alone. One card may show different kinds in turn, so the branches also hide or blank
 * pieces that another kind may have left behind.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The card of one item: an owned item (with its reinforcement, level, core and lock) or a table row
/// (with its level range). What it shows follows the item kind: part, manufacturing receipt, usable
/// item or relic. Every reference is optional; the info button opens the item information popup.
/// </summary>
public sealed class PartsUI : UIParts
{
    public UISprite? frame;
    public UISprite? icon;
    public UISprite? iconBG;
    public UISprite? weaponIcon;
    public UISprite? attirbuteIcon;
    public UISprite? reciptIcon;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public UILabel? typeTitleLabel;
    public StarUI? starUI;
    public UILabel? itemLevelLabel;
    public UILabel? questionMark;
    public UILabel? gradeNameLabel;
    public UILabel? coreReinforceLabel;
    /// <summary>
    /// The name colour of anything but a part, and the fallback for a part whose grade has no entry
    /// in Grade_Color.
    /// </summary>
    public Color defaultColor = Color.White;
    public SceneObject? lockMark;
    public SceneObject? brokenMark;
    public PartsLockToggleBtn? lockBtn;
    public OptionSlotGridUI? optionSlotGridUI;
    /// <summary>
    /// When set, DrawPart writes a part's name in defaultColor even if its grade has a colour; the
    /// grade label keeps the grade colour.
    /// </summary>
    public bool forceNameColor;

    /// <summary>The owned item shown, or none when a table row is shown.</summary>
    public Item? item { get; set; }

    /// <summary>The row shown: the owned item's row when an item is shown.</summary>
    public ItemData? itemData { get; set; }

    /// <summary>
    /// Both the class and the itemType must match, otherwise this is null and Refresh clears the
    /// core label and hides the lock.
    /// </summary>
    private PartsItem? OwnedPart => item is PartsItem part && part.itemType == ItemTable.ItemType.Parts ? part : null;

    /// <summary>
    /// Both properties are replaced in one step, so a table row shown after an owned item leaves no
    /// old item to override its name or icon. An empty array or an unknown first element clears
    /// both, which Refresh draws as the empty card.
    /// </summary>
    public override void ShowUI(object[] datas)
    {
        (item, itemData) = datas switch
        {
            [Item owned, ..] => (owned, owned.data),
            [ItemData row, ..] => (null, row),
            _ => ((Item?)null, (ItemData?)null),
        };
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (itemData is { } row)
            DrawRow(row);
        else
            DrawEmpty();
        var part = OwnedPart;
        if (coreReinforceLabel is not null)
        {
            // Zero stands for both an unreinforced part and no owned part. A core of 3 gives "+3"
            // in its own colour; 0 gives an empty text, and the colour lookup is skipped.
            var core = part?.coreReinforce ?? 0;
            coreReinforceLabel.Text = core >= 1 ? Text("+{0}", core) : "";
            if (core >= 1)
                coreReinforceLabel.Color = UIManager.GetCoreReinforceTextColor(core);
        }
        // The pattern is false for a null part, so the mark also goes off for rows and for other
        // kinds of item.
        lockMark?.SetActive(part is { isLock: true });
        if (part is not null)
            lockBtn?.ShowUI([part]);
        else
            lockBtn?.HideUI();
    }

    /// <summary>The card's info button: the item information of the owned item, else of the row; one popup at a time.</summary>
    public void OnClickInfo()
    {
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.ItemInfoPopup) || (item is null && itemData is null))
            return;
        UISound.Button();
        // The guard above has ruled out both being null, so itemData has a value whenever item has
        // none.
        ShortcutWindows.Open(UIManager.UIWindowType.ItemInfoPopup, item is not null ? item : itemData!);
    }

    /// <summary>An item level in its shortest decimal form, one decimal at most: 12 as "LV.12", 12.5 as "LV.12.5".</summary>
    public static string LevelText(float level) => ValueText.Level(level);

    private void DrawRow(ItemData row)
    {
        // Only DrawPart fills the option slots, so the other kinds must hide the grid here or a
        // reused card would keep the slots of an earlier part.
        if (row.itemType != ItemTable.ItemType.Parts)
            optionSlotGridUI?.HideUI();
        switch (row.itemType)
        {
            case ItemTable.ItemType.Parts:
                DrawPart(row);
                break;
            case ItemTable.ItemType.ProductReceipt:
                DrawReceiptIcon(row);
                // DrawReceiptIcon sets only the picture and the question mark, so the frame and
                // the blueprint mark are set here. A row of grade 3 uses the sprite "blueprint_3".
                SetSprite(frame, row.frame);
                Show(reciptIcon, Text("blueprint_{0}", row.grade));
                DrawTail(row, true);
                break;
            case ItemTable.ItemType.UseItem:
                DrawIcon(row, ItemArt.Front);
                DrawTail(row, true);
                break;
            case ItemTable.ItemType.Relic:
                DrawIcon(row, row.frame);
                // False keeps DrawTail away from the description, which RelicDesc supplies below.
                DrawTail(row, false);
                if (descLabel is not null)
                    descLabel.Text = RelicDesc(row);
                break;
        }
    }

    /// <summary>
    /// Here an owned item's own grade, icon, colour, name and description win over the row's, while
    /// the type title, class icon and weapon attribute come from the row.
    /// </summary>
    private void DrawPart(ItemData row)
    {
        var grade = item?.grade ?? row.grade;
        SetSprite(frame, ItemArt.Front);
        Show(icon, item?.icon ?? row.icon);
        reciptIcon?.SceneObject.SetActive(false);
        questionMark?.SceneObject.SetActive(false);
        if (iconBG is not null)
            iconBG.Color = Util.hexToColor(item?.iconColor ?? row.GetParam(ParamType.iconColor));
        // Null marks a grade without a colour, so the name and the grade label can each fall back
        // to defaultColor.
        var gradeColor = UIManager.Grade_Color.TryGetValue(grade, out var c) ? c : (Color?)null;
        if (nameLabel is not null)
        {
            nameLabel.Text = item?.name ?? row.name ?? "";
            nameLabel.Color = forceNameColor || gradeColor is null ? defaultColor : gradeColor.Value;
        }
        if (descLabel is not null)
            descLabel.Text = item?.desc ?? row.desc ?? "";
        if (typeTitleLabel is not null)
            typeTitleLabel.Text = EnumHelper.FastToString(row.partsType).ToUpperInvariant();
        if (gradeNameLabel is not null)
        {
            // The grade is part of a text key: grade 4 looks up the term "Grade_4".
            gradeNameLabel.Text = UIText.Term(Text("Grade_{0}", grade));
            gradeNameLabel.Color = gradeColor ?? defaultColor;
        }
        if (weaponIcon is not null)
            Show(weaponIcon, ItemTable.CLASS_ICON.GetValueOrDefault(row.tier, ""));
        if (attirbuteIcon is not null)
        {
            // Only weapons carry an attribute mark. Other parts, and weapon types without an
            // entry, give an empty name, which makes ShowOrHide switch the sprite off.
            var attribute = row.partsType == ItemTable.PartsType.Weapon ? ItemTable.ATTRIBUTE_ICON.GetValueOrDefault(row.weaponType, "") : "";
            // Selects the robot atlas under the sprite's current name. ShowOrHide changes only the
            // name, so the atlas has to be set first.
            RobotArt.Use(attirbuteIcon, attirbuteIcon.SpriteName);
            RobotArt.ShowOrHide(attirbuteIcon, attribute);
        }
        // An owned item has one exact level, stars and perhaps damage. A table row has none of
        // these, so the other branch hides them and writes the level range, such as "LV.10~20" for
        // 10 and 20.
        if (item is not null)
        {
            starUI?.ShowUI([item.reinforce, item.maxReinforce]);
            if (itemLevelLabel is not null)
                itemLevelLabel.Text = LevelText(item.itemLevel);
            brokenMark?.SetActive(item.broken);
            if (item is PartsItem owned)
                optionSlotGridUI?.ShowUI([owned]);
            else
                optionSlotGridUI?.HideUI();
        }
        else
        {
            optionSlotGridUI?.HideUI();
            starUI?.HideUI();
            if (itemLevelLabel is not null)
                itemLevelLabel.Text = Text("LV.{0}~{1}", row.itemLv_min, row.itemLv_max);
            brokenMark?.SetActive(false);
        }
    }

    // A receipt that makes a robot shows the robot; any other shows the blank mechanic with a question mark.
    private void DrawReceiptIcon(ItemData row)
    {
        if (row.rewardData is { rewardType: RewardType.unit } reward)
        {
            questionMark?.SceneObject.SetActive(false);
            if (BODataTable.GetUnitData(reward.rewardID) is not { } unit)
            {
                Log.i("itemData is null : " + reward.rewardID);
                icon?.SceneObject.SetActive(true);
                return;
            }
            if (icon is null)
                return;
            icon.SceneObject.SetActive(true);
            // Robot icons are taken from the battle HUD atlas, so atlas and sprite name are set
            // directly instead of through Show. SpriteOr is given RobotUI.DEFAULT_ICON as the
            // fallback name.
            icon.AtlasName = BattleHudArt.AtlasName;
            icon.SpriteName = BattleHudArt.SpriteOr(unit.icon, RobotUI.DEFAULT_ICON);
            return;
        }
        Show(icon, ItemArt.MechanicBlack);
        if (questionMark is not null)
        {
            questionMark.SceneObject.SetActive(true);
            // The question mark takes the grade's colour, or white for a grade missing from the
            // table.
            questionMark.Color = UIManager.Grade_Color.GetValueOrDefault(row.grade, Color.White);
        }
    }

    // What receipts, usable items and relics share.
    // The item's own icon in the given frame, with neither the question mark nor the blueprint mark.
    private void DrawIcon(ItemData row, string frameSprite)
    {
        Show(icon, item?.icon ?? row.icon);
        questionMark?.SceneObject.SetActive(false);
        SetSprite(frame, frameSprite);
        reciptIcon?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Writes the name and background colour, then clears what only a part uses: grade, type title,
    /// class icon, broken mark, attribute, stars and level. Without that, a card that showed a part
    /// before would keep them.
    /// </summary>
    private void DrawTail(ItemData row, bool withDesc)
    {
        if (iconBG is not null)
            iconBG.Color = Util.hexToColor(row.GetParam(ParamType.iconColor));
        if (nameLabel is not null)
        {
            nameLabel.Text = item?.name ?? row.name ?? "";
            nameLabel.Color = defaultColor;
        }
        if (gradeNameLabel is not null)
            gradeNameLabel.Text = "";
        if (withDesc && descLabel is not null)
            descLabel.Text = item?.desc ?? row.desc ?? "";
        if (typeTitleLabel is not null)
            typeTitleLabel.Text = "";
        weaponIcon?.SceneObject.SetActive(false);
        brokenMark?.SetActive(false);
        attirbuteIcon?.SceneObject.SetActive(false);
        starUI?.HideUI();
        if (itemLevelLabel is not null)
            itemLevelLabel.Text = "";
    }

    /// <summary>
    /// An owned Relic describes itself. For any other item or a plain row the text comes from the
    /// row's relicData, and the item's or row's own description is used only if that yields null.
    /// </summary>
    private string RelicDesc(ItemData row) => item switch
    {
        Relic relic => relic.GetDesc(-1),
        { } other => row.relicData?.GetDesc(0) ?? other.desc,
        null => row.relicData?.GetDesc(0) ?? row.desc ?? "",
    };

    /// <summary>
    /// Covers a card with neither item nor row. Refresh still runs its core and lock steps
    /// afterwards, and with no owned part they clear themselves.
    /// </summary>
    private void DrawEmpty()
    {
        Show(icon, UIManager.DEFAULT_ICON_NAME);
        if (iconBG is not null)
            iconBG.Color = Color.White;
        SetSprite(frame, ItemArt.Front);
        reciptIcon?.SceneObject.SetActive(false);
        questionMark?.SceneObject.SetActive(false);
        if (nameLabel is not null)
            nameLabel.Text = "";
        if (gradeNameLabel is not null)
            gradeNameLabel.Text = "";
        if (typeTitleLabel is not null)
            typeTitleLabel.Text = "";
        weaponIcon?.SceneObject.SetActive(false);
        brokenMark?.SetActive(false);
        attirbuteIcon?.SceneObject.SetActive(false);
        starUI?.HideUI();
        optionSlotGridUI?.HideUI();
    }

    /// <summary>
    /// Also switches the sprite on, because another kind may have hidden it.
    /// </summary>
    private static void Show(UISprite? sprite, string name)
    {
        if (sprite is null)
            return;
        sprite.SceneObject.SetActive(true);
        ItemPicture.Show(sprite, name);
    }

    /// <summary>
    /// Changes the picture only and leaves the sprite's visibility as it was, unlike Show.
    /// </summary>
    private static void SetSprite(UISprite? sprite, string name)
    {
        if (sprite is not null)
            ItemArt.Use(sprite, ItemArt.IconOr(name));
    }

    /// <summary>
    /// The results serve as sprite names and text keys as well as labels, so they must not vary
    /// with the player's culture.
    /// </summary>
    private static string Text(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
