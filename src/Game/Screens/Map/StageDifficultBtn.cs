namespace Vortane.QX;

/// <summary>One difficulty of a challenge chapter: the chapter's stage of that difficulty on any planet.</summary>
public sealed class StageDifficultBtn : ListedDifficultBtn
{
    public int chapterNumber { get; private set; }

    public override int listKey
    {
        get => chapterNumber;
        set => chapterNumber = value;
    }

    public override StageData? stageInfo => StageTable.GetStage(chapterNumber, difficult, -1);

    public void SetChapterNumber(int chapter) => chapterNumber = chapter;
}
