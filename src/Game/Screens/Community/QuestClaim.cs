namespace Vortane.QX;

/// <summary>Taking a quest's rewards from a screen: paid once, saved, and what was obtained shown line by line.</summary>
public static class QuestClaim
{
    /// <summary>
    /// False with nothing paid or saved when the quest is no longer claimable. The message goes on the
    /// window stack when <paramref name="stackMessage"/> is set (a guide then waits for it to close).
    /// </summary>
    public static bool Accept(QuestInfo quest, bool stackMessage = false)
    {
        if (VNRecord.questRecord?.AcceptReward(quest) is not { } paid)
            return false;
        UISound.Play("cash_sound");
        var message = RewardText(paid);
        VNRecord.ExportDataToServer(null, true);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, stackMessage, message);
        Log.Info("Quest", $"Claimed quest {quest.dataID}, {paid.Count} rewards");
        return true;
    }

    /// <summary>One obtained-message per reward, one a line.</summary>
    public static string RewardText(IEnumerable<RewardData> rewards) => string.Join("\n", rewards.Select(r => r.GetMessage(1, 0)));
}
