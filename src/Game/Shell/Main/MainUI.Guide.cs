using System.Collections;
using Engine;

namespace Vortane.QX;

// The beginner quest's guide messages: a new current quest's start messages, a cleared quest's end
// messages, a moment after the quest record tells of the change.
public sealed partial class MainUI
{
    public const float GuideMessageDelay = 0.1f;

    /// <summary>A new beginner quest became current.</summary>
    public const int BeginnerQuestNew = 0;

    /// <summary>The current beginner quest has just become clear.</summary>
    public const int BeginnerQuestClear = 2;

    /// <summary>The quest's start messages; once the dialog has them, the quest is no longer new.</summary>
    public static void ShowStartMessages(QuestInfo quest)
    {
        if (quest.data is { IsVaildStartMessage: true } row)
            UIManager.Instance?.SpawnGuidePopup(row.startMessage, () => quest.IsNew = false);
    }

    private void OnChangeBeginnerQuest(int status)
    {
        if (GameSystem.HasInstance && GameSystem.Instance is { gameStart: true })
            StartRoutine(GuideMessages(status, VNRecord.questRecord?.beginnerQuest));
    }

    private static IEnumerator GuideMessages(int status, QuestInfo? told)
    {
        yield return new WaitForSeconds(GuideMessageDelay);
        if (VNRecord.questRecord?.beginnerQuest is not { } quest)
            yield break;
        switch (status)
        {
            // A quest rewarded within the delay has no end messages left to show.
            case BeginnerQuestClear when quest == told && quest.data is { IsVaildEndMessage: true } row
                && quest.recordType is not (RecordType.unit_gold_make or RecordType.unit_recipe_make):
                UIManager.Instance?.SpawnGuidePopup(row.endMessage, null);
                break;
            case BeginnerQuestNew:
                ShowStartMessages(quest);
                break;
        }
    }
}
