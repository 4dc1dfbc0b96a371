using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The player's own ranking row: rank, nickname and score; "-" while unranked.</summary>
public sealed class RankUI : UIParts
{
    public const string NoRank = "-";

    public UILabel? rankLabel;
    public UILabel? nicknameLabel;
    public UILabel? scoreLabel;

    public RankingData? rankingData { get; private set; }

    public override void ShowUI(object[] datas)
    {
        rankingData = datas is [RankingData row, ..] ? row : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        var row = rankingData;
        if (rankLabel is not null)
            rankLabel.Text = row is { rank: > 0 } ? row.rank.ToString(CultureInfo.InvariantCulture) : NoRank;
        if (nicknameLabel is not null)
        {
            // A player's own name is shown as written, never as colour markup.
            nicknameLabel.SupportEncoding = false;
            nicknameLabel.Text = row?.nickname ?? "";
        }
        if (scoreLabel is not null)
            scoreLabel.Text = row is { rank: > 0 } ? string.Format(CultureInfo.InvariantCulture, "{0:N0}", row.score) : NoRank;
    }
}
