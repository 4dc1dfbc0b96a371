/*
 * Builds the widget tree for LeaderboardRewardPopup and hands the popup its title, empty line and
 * rows. The texts that depend on the board start blank, because the popup's Refresh writes them
 * later. Shared art is ensured before the first widget is made.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The board rewards popup: the board's name, then up to six rank bands, each with its reward.</summary>
internal static class LeaderboardRewardPopupLayout
{
    public const int Bands = 6;
    private const int Width = 560, Height = 520, RowHeight = 62, RewardSize = 50;

    public static SceneObject Build()
    {
        ShellArt.Ensure();
        var layout = WindowLayout.Popup<LeaderboardRewardPopup>(nameof(UIManager.UIWindowType.LeaderboardRewardPopup), Width, Height, out var popup, out var content);
        var top = Height / 2f;
        popup.titleLabel = layout.Label(content, "Title", "", 0, top - 36, 26, 3);
        popup.titleLabel.Color = UIManager.TextColor_Yellow;
        layout.Label(content, "SubTitle", UIText.Term("LeaderboardRewardSubTitle"), 0, top - 70, 17, 3).Color = UIManager.TextColor_Beige;
        for (var i = 0; i < Bands; i++)
        {
            // With top at 260 the rows sit at 142, 80 and so on down to -168; each sprite is 54
            // high in a step of 62, which leaves a gap of 8.
            var y = top - 118 - (i * RowHeight);
            var band = layout.Sprite(content, "Band_" + i, UIArt.Field, 0, y, Width - 60, RowHeight - 8, 2).SceneObject;
            var rank = layout.Label(band, "Rank", "", -130, 0, 20, 3);
            rank.Color = UIManager.TextColor_Beige;
            var reward = ItemWidgetLayouts.Reward(layout, band, "Reward", 40, 0, RewardSize, 3, withName: false, withDropInfo: false);
            // The amount reads beside the reward, inside the band.
            reward.countLabel!.Pivot = Pivot.Left;
            // The left pivot makes x the start of the text: 25 + 12 = 37, so it begins 12 past the
            // icon's half width and longer amounts grow to the right.
            reward.countLabel.Transform.LocalPosition = new System.Numerics.Vector3((RewardSize / 2f) + 12, 0, 0);
            reward.countLabel.FontSize = 20;
            // Added from top to bottom, since Refresh matches rows to bands by index.
            popup.rows.Add((band, rank, reward));
        }
        popup.emptyLabel = layout.Label(content, "Empty", UIText.Term("LeaderboardRewardEmpty"), 0, 20, 22, 4);
        popup.emptyLabel.Color = UIManager.TextColor_Gray;
        layout.CloseButton(content, Width, Height, popup.OnClickCloseButton);
        return layout.Root;
    }
}
