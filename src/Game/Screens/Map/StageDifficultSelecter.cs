/*
 * Keys a difficulty list by chapter: SetChapterNumber passes the chapter to the inherited SetKey,
 * and ListedStages fetches the stages of whichever chapter is then held.
 */
namespace Vortane.QX;

/// <summary>The difficulty list of one challenge chapter.</summary>
public sealed class StageDifficultSelecter : ListedDifficultSelecter<StageDifficultBtn>
{
    public int chapterNumber { get; private set; }

    protected override int listKey
    {
        get => chapterNumber;
        set => chapterNumber = value;
    }

    public void SetChapterNumber(int chapter) => SetKey(chapter);

    protected override List<StageData> ListedStages() => StageTable.GetStageList_Chapter(chapterNumber);
}
