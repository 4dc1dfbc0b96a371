namespace Vortane.QX;

/// <summary>
/// The player's statistics: one 64-bit counter per record type (and sub-condition) for each of the
/// periods Total, Daily and Weekly. Every system reports what the player did through
/// <see cref="IncreaseRecord"/>; quests and achievements read the counters.
/// </summary>
public partial class QuestRecord : BackendEntity
{
    public const string RecordKey = "QuestRecord";

    public QuestRecord()
    {
        key = RecordKey;
        CreatePeriods();
    }

    public override void ResetData()
    {
        CreatePeriods();
        base.ResetData();
    }
}
