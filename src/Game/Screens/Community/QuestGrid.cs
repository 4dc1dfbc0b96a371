namespace Vortane.QX;

/// <summary>The quests of the window's list, six to a row.</summary>
public sealed class QuestGrid : RefreshingListView
{
    public const int rowCount = 6;

    public IQuestGridParent? mParentView;

    public IQuestGridParent? parentView
    {
        get => mParentView;
        set => mParentView = value;
    }

    public override List<ListDataBase> _GetList()
    {
        if (parentView is not { } parent)
            return [];
        return [.. parent.GetList().Chunk(rowCount).Select(quests => new QuestGridData(quests, parent))];
    }
}

/// <summary>One row of the quest list: up to six quests, missing places empty.</summary>
public sealed class QuestGridData : ListDataBase
{
    public QuestGridData(IReadOnlyList<QuestInfo> quests, IQuestGridParent parent)
    {
        m_datas = new QuestInfo?[QuestGrid.rowCount];
        for (var i = 0; i < quests.Count && i < m_datas.Length; i++)
            m_datas[i] = quests[i];
        gridParent = parent;
    }

    public QuestInfo?[] m_datas { get; }

    public QuestInfo?[] datas => m_datas;

    public IQuestGridParent gridParent { get; }
}
