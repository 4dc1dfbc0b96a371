namespace Vortane.QX;

/// <summary>The laboratory stage's weekly climb; its floors are the stages of chapter 61.</summary>
public sealed class LaboStageRecord : FloorStageRecord
{
    public const int Chapter = 61;

    public LaboStageRecord(StageType stageType)
        : base(stageType, Chapter)
    {
    }
}
