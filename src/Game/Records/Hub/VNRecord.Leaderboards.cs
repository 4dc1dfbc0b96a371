/*
 * Coroutines that keep the leaderboards' own rankings and top lists current, at sign-in and when
 * they are refreshed later. Requests that may be retried go through one loop, which waits for the
 * gateway's answer, prompts after a failure and reports the final result in a GatewayAnswer owned
 * by the caller. The boards come from the gateway, the scores from userInfo, and
 * LeaderboardFreshness decides what is read again. Both the gateway instance and userInfo must
 * exist before any of these run.
 */
using System.Collections;
using Vortane.QX;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane;

public static partial class VNRecord
{
    private static BackendManager Gateway => BackendManager.Instance!;

    /// <summary>After the sign-in download: every board's own ranking is read and a changed score sent. Exit quits.</summary>
    public static IEnumerator GetLeaderboardData()
    {
        yield return Ask(a => Gateway.GetLeaderboardList(a.Answer), true, new GatewayAnswer());
        // Iterates over a copy, since the coroutine is suspended inside the loop and the
        // dictionary could change meanwhile.
        foreach (var board in Gateway.leaderboardDatas.Values.ToList())
        {
            var type = board.leaderboardType;
            yield return Ask(a => Gateway.GetMyRankList(type, 0, (ok, _) => a.Answer(ok)), true, new GatewayAnswer());
            var current = userInfo!.GetRankingCurrentScore(type);
            // Compared only after the ranking was read: with a current score of 120 and a ranking
            // score of 100 the 120 is sent; with 120 in both, nothing is.
            if (current == userInfo.GetRankingScore(type))
                continue;
            var sent = new GatewayAnswer();
            Gateway.UpdateRTRank(type, current, sent.Answer);
            // Waits for the upload but does not go through Ask, so a failure raises no prompt here
            // and the loop moves on to the next board.
            yield return sent;
        }
    }

    /// <summary>Reads again every board's own ranking that is due, then calls <paramref name="action"/>; Exit stops early.</summary>
    public static IEnumerator GetMyRankList(Action action)
    {
        foreach (var board in Gateway.leaderboardDatas.Values.ToList())
        {
            if (!IsOwnRankingDue(board))
                continue;
            var outcome = new GatewayAnswer();
            yield return Ask(a => Gateway.GetMyRankList(board.leaderboardType, 0, (ok, _) => a.Answer(ok)), false, outcome);
            if (!outcome.Success)
                break;
        }
        // Runs after an early stop too, so the caller cannot tell from it whether every due board
        // was read.
        action();
    }

    /// <summary>Refreshes the own ranking and the top list of every board; reports (false, none) when Exit stopped it.</summary>
    public static IEnumerator GetRankingInfo(Action<bool, List<RankingData>?> action)
    {
        var stopped = false;
        foreach (var board in Gateway.leaderboardDatas.Values.ToList())
        {
            // Stays false when the own ranking was not due; the list's freshness test takes it
            // into account.
            var ownReadAgain = false;
            if (IsOwnRankingDue(board))
            {
                var own = new GatewayAnswer();
                yield return Ask(a => Gateway.GetMyRankList(board.leaderboardType, 0, (ok, _) => a.Answer(ok)), false, own);
                stopped = !own.Success;
                ownReadAgain = own.Success;
            }
            if (!stopped && !LeaderboardFreshness.IsListFresh(board, ownReadAgain, Timef.time))
            {
                var list = new GatewayAnswer();
                yield return Ask(a => Gateway.GetRankList(board.leaderboardType, LeaderboardFreshness.ListRows, 0, (ok, _) => a.Answer(ok)), false, list);
                stopped = !list.Success;
            }
            if (stopped)
                break;
        }
        // The list argument is null on success as well.
        action(!stopped, null);
    }

    /// <summary>The same for one board, ignoring the calculation hour and weekly staleness; Exit only abandons that request.</summary>
    public static IEnumerator GetRankingInfo(LeaderboardType leaderboardType, Action<bool, List<RankingData>?> action)
    {
        if (Gateway.GetLeaderboard(leaderboardType) is not { } board)
        {
            // A board the gateway does not hold counts as success with no list.
            action(true, null);
            yield break;
        }
        var ownReadAgain = false;
        if (userInfo!.GetRankingCurrentScore(leaderboardType) != userInfo.GetRankingScore(leaderboardType)
            || Timef.time - board.SetMyRankingTime > LeaderboardFreshness.MaxAge)
        {
            var own = new GatewayAnswer();
            yield return Ask(a => Gateway.GetMyRankList(leaderboardType, 0, (ok, _) => a.Answer(ok)), false, own);
            // Exit leaves this false, and the top list is still checked below.
            ownReadAgain = own.Success;
        }
        var list = new GatewayAnswer();
        if (!LeaderboardFreshness.IsListFresh(board, ownReadAgain, Timef.time))
            yield return Ask(a => Gateway.GetRankList(leaderboardType, LeaderboardFreshness.ListRows, 0, (ok, _) => a.Answer(ok)), false, list);
        // Hands over a copy of whatever the board holds now, even if a request was abandoned.
        action(true, board.rankingList.ToList());
    }

    private static bool IsOwnRankingDue(LeaderboardData board) =>
        LeaderboardFreshness.IsMyRankingDue(board, userInfo!.GetRankingCurrentScore(board.leaderboardType),
            userInfo.GetRankingScore(board.leaderboardType), Timef.time);

    /// <summary>Sends a request until it succeeds, asking after each failure; <paramref name="outcome"/> answers false when Exit was pressed.</summary>
    private static IEnumerator Ask(Action<GatewayAnswer> send, bool quitOnExit, GatewayAnswer outcome)
    {
        while (true)
        {
            // Each attempt gets a fresh answer, while outcome is set only once, when the loop
            // ends.
            var answer = new GatewayAnswer();
            send(answer);
            yield return answer;
            if (answer.Success)
            {
                outcome.Answer(true);
                yield break;
            }
            var prompt = RetryPrompt.Show(quitOnExit);
            yield return prompt;
            if (!prompt.Retry)
            {
                outcome.Answer(false);
                yield break;
            }
        }
    }
}
