/*
 * Draws one leaderboard row on a card whose widgets may each be missing. ShowUI stores the
 * RankingData it is handed; Refresh paints either that row through ShowEntry or a blank card
 * through ShowEmpty, and Clear drops the row and repaints. The press handler and the board lookup
 * read the same stored row. RankText and ScoreTexts turn a row's values into strings without
 * touching the card.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane.QX;

/// <summary>
/// One entry of a leaderboard: rank (a medal for the first three), nickname, score and second score
/// under their names; its button opens the entry's board. Every widget is optional.
/// </summary>
public sealed class RankUI : UIParts
{
    public const string NoRank = "-";
    public const string MedalFormat = "icon_rank_{0}";
    public const string FrameMine = "lab_tab_blue";
    public const string FrameOther = "lab_tab_off";
    public static readonly Color ScoreColor = Util.hexToColor("48ed83");
    /// <summary>
    /// Indexed by rank - 1, so it must hold one colour for each medal rank: rank 2 takes index 1.
    /// </summary>
    public static readonly Color[] MedalColors = [Util.hexToColor("f6ff00"), Util.hexToColor("fd3644"), Util.hexToColor("be65f7")];

    public RobotUI? robotUI;
    public UILabel? rankLabel;
    public UISprite? rankBG;
    public UISprite? frameBG;
    /// <summary>
    /// A term key that RankText looks up, not a format string itself; empty means the bare number.
    /// </summary>
    public string rankFormat = "";
    public UILabel? nickLabel;
    public UILabel? scoreName;
    public UILabel? scoreLabel;
    public UILabel? subScoreName;
    public UILabel? subScoreLabel;
    public UIGrid? grid;
    public bool scoreColorChange = true;

    public RankingData? mRankingData { get; private set; }

    /// <summary>
    /// Looked up again at each read, so no board is held here; null without an entry or a backend
    /// instance.
    /// </summary>
    public LeaderboardData? mLeaderobardData =>
        mRankingData is { } row && BackendManager.HasInstance ? BackendManager.Instance!.GetLeaderboard(row.leaderboardType) : null;

    /// <summary>
    /// Arguments that do not begin with a RankingData leave the earlier entry in place; only Clear
    /// empties the card.
    /// </summary>
    public override void ShowUI(object[] datas)
    {
        if (datas is [RankingData row, ..])
            mRankingData = row;
        base.ShowUI(datas);
    }

    /// <summary>Forgets the entry, so the card shows itself empty.</summary>
    public void Clear()
    {
        mRankingData = null;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        robotUI?.SceneObject.SetActive(false);
        if (mRankingData is { } row)
            ShowEntry(row);
        else
            ShowEmpty();
        // Last, because the texts and active states set above can change what the grid has to lay
        // out.
        grid?.Reposition();
    }

    /// <summary>A wormhole clear time as total minutes, seconds and hundredths: an hour reads 60 minutes, never 00.</summary>
    public static string ClearTimeText(float seconds) => WormholeResultPopup.TimeLeftText(seconds);

    public void OnClickRankingBtn()
    {
        if (mRankingData is { } row)
            LeaderboardOpener.OpenChecked(row.leaderboardType);
        else
            MainUI.ShowComingSoon();
    }

    private void ShowEmpty()
    {
        rankBG?.SceneObject.SetActive(false);
        // A row drawn earlier may have left a medal colour on the label, so the default is put
        // back.
        if (scoreColorChange && scoreLabel is not null)
            scoreLabel.Color = ScoreColor;
        SetText(rankLabel, NoRank, Color.White);
        SetSprite(frameBG, FrameMine);
        SetText(nickLabel, "");
        SetText(scoreName, "");
        SetText(scoreLabel, "0");
    }

    private void ShowEntry(RankingData row)
    {
        // Ranks 1 to 3; this test also keeps the MedalColors index below within 0 to 2. Rank 2
        // gives icon_rank_2 and the second colour, rank 4 no medal and ScoreColor.
        var medal = row.rank is >= 1 and <= 3;
        if (rankBG is not null)
        {
            rankBG.SceneObject.SetActive(medal);
            if (medal)
                CommunityArt.Use(rankBG, string.Format(CultureInfo.InvariantCulture, MedalFormat, row.rank));
        }
        if (scoreColorChange)
        {
            var colour = medal ? MedalColors[row.rank - 1] : ScoreColor;
            if (scoreLabel is not null)
                scoreLabel.Color = colour;
            if (subScoreLabel is not null)
                subScoreLabel.Color = colour;
        }
        // Read after SetActive above: the number turns black only where the medal is active in the
        // hierarchy, so a missing sprite or an inactive parent gives white.
        var onMedal = medal && rankBG is { SceneObject.ActiveInHierarchy: true };
        SetText(rankLabel, RankText(row.rank, rankFormat), onMedal ? Color.Black : Color.White);
        SetSprite(frameBG, row.isMyInfo ? FrameMine : FrameOther);
        if (nickLabel is not null)
            nickLabel.SupportEncoding = false;
        SetText(nickLabel, row.nickname);
        var (name, subName, score, subScore) = ScoreTexts(row);
        SetText(scoreName, name);
        SetText(subScoreName, subName);
        SetText(scoreLabel, score);
        SetText(subScoreLabel, subScore);
    }

    /// <summary>"-" for no rank (0 or below), else the rank in the format term (or "{0}" without one).</summary>
    public static string RankText(int rank, string formatTerm) =>
        rank <= 0 ? NoRank : UIText.Format(formatTerm.Length > 0 ? UIText.Term(formatTerm) : "{0}", rank);

    /// <summary>The score's name, the second score's name and both values of an entry.</summary>
    public static (string Name, string SubName, string Score, string SubScore) ScoreTexts(RankingData row)
    {
        // Relies on the enum's order: members from WormholeRank_1 up are shown as floor and clear
        // time, the rest as a score. An unranked wormhole row shows two dashes.
        if (row.leaderboardType >= LeaderboardType.WormholeRank_1)
        {
            var ranked = row.rank > 0;
            return (UIText.Term("WormholeLevel"), UIText.Term("WormholeTime"),
                ranked ? UIText.Format(UIText.Term("WormholeDifficult"), row.clearfloor) : NoRank,
                ranked ? ClearTimeText(row.cleartime) : NoRank);
        }
        var type = EnumHelper.FastToString(row.leaderboardType);
        var value = string.Format(CultureInfo.InvariantCulture, "{0:N0}", row.score);
        return (UIText.Term(type + "_Score"), UIText.Term(type + "_SubScore"), value, value);
    }

    /// <summary>
    /// Without a colour the label keeps the one it has, which is why the score labels can be
    /// coloured before their text is written.
    /// </summary>
    private static void SetText(UILabel? label, string text, Color? colour = null)
    {
        if (label is null)
            return;
        label.Text = text;
        if (colour is { } c)
            label.Color = c;
    }

    private static void SetSprite(UISprite? sprite, string name)
    {
        if (sprite is not null)
            ShellArt.Use(sprite, name);
    }
}
