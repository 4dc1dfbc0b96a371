/*
 * Builds the card's scene tree in code and stores its widgets in the fields of UserInfoPopup,
 * whose Refresh later fills or hides them. Row and Rank both get their line from the generic Field
 * helper, then set the type and labels that belong to their own component. Labels created with
 * empty text rely on that later fill.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The player's card: name and level, a column of lifetime statistics, the support id row with its copy button.</summary>
internal static class UserInfoPopupLayout
{
    public const int Width = 560;
    public const int Height = 440;

    /// <summary>
    /// The order here is the order on the card, top to bottom. Five entries fit: a sixth would land
    /// at -110, on top of the ranking row at -106.
    /// </summary>
    public static readonly RecordType[] Statistics = [RecordType.playtime, RecordType.kill, RecordType.bossKill, RecordType.stageClearCount, RecordType.parts_obtain];

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<UserInfoPopup>("UserInfoPopup", Width, Height, out var popup, out var content);
        popup.levelLabel = layout.Label(content, "Level", "", -170, 178, 24, 3);
        popup.nickName = layout.Label(content, "Nickname", "", 40, 178, 26, 3);
        // A player's own name is shown as written, never as colour markup.
        popup.nickName.SupportEncoding = false;
        popup.nickName.Color = UIManager.TextColor_Yellow;

        // A step of 44 puts the rows at 110, 66, 22, -22 and -66.
        for (var i = 0; i < Statistics.Length; i++)
            popup.recordLabelList.Add(Row(layout, content, Statistics[i], 110 - i * 44));
        // Built like the other rows, but the popup's Refresh hides it.
        popup.rankLabelList.Add(Rank(layout, content, BackendManager.LeaderboardType.TotalPowerRank, -106));

        var support = layout.Add(content, "SupportId", 0, -150);
        // Caption, field, value and copy button hang under this one object, so a single SetActive
        // shows the whole row to guests and hides it from linked accounts.
        popup.deviceIDObj = support;
        var caption = layout.Label(support, "Caption", UIText.Term("SupportId"), -190, 0, 18, 3);
        caption.Color = UIManager.TextColor_Beige;
        layout.Sprite(support, "Field", UIArt.Field, 10, 0, 260, 40, 3);
        popup.deviceID = layout.Label(support, "Value", "", 10, 0, 18, 4);
        // The id is shown literally, and the copy button takes its text from this same label.
        popup.deviceID.SupportEncoding = false;
        layout.Button(support, "CopyBtn", UIText.Term("btn_copy"), 200, 0, 100, UIArt.ButtonBlue, popup.OnClickCopyBtn);

        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    private static QuestRecordLabel Row(WindowLayout layout, SceneObject parent, RecordType type, float y)
    {
        var (row, name, value) = Field<QuestRecordLabel>(layout, parent, EnumHelper.FastToString(type), y);
        row.recordType = type;
        (row.nameLabel, row.valueLabel) = (name, value);
        return row;
    }

    private static RankLabel Rank(WindowLayout layout, SceneObject parent, BackendManager.LeaderboardType type, float y)
    {
        var (row, name, value) = Field<RankLabel>(layout, parent, EnumHelper.FastToString(type), y);
        row.leaderboardType = type;
        (row.nameLabel, row.valueLabel) = (name, value);
        return row;
    }

    // A named line: a field with its name on the left and its value on the right.
    private static (T Row, UILabel Name, UILabel Value) Field<T>(WindowLayout layout, SceneObject parent, string name, float y) where T : Component, new()
    {
        var back = layout.Sprite(parent, name, UIArt.Field, 0, y, Width - 60, 38, 2);
        var nameLabel = layout.Label(back.SceneObject, "Name", "", -110, 0, 18, 3);
        nameLabel.Color = UIManager.TextColor_Beige;
        // The component goes on the background's own object, the parent of both labels. T is known
        // only as a Component here, so the callers have to assign the labels themselves.
        return (back.SceneObject.AddComponent<T>(), nameLabel, layout.Label(back.SceneObject, "Value", "", 140, 0, 18, 3));
    }
}
