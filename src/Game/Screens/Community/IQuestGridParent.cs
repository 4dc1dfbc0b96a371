namespace Vortane.QX;

/// <summary>What a quest list and its tabs ask of the window that holds them.</summary>
public interface IQuestGridParent
{
    bool Select(QuestInfo quest);

    IQuestGridFilter? selectFilter { get; }

    void SelectFilter(IQuestGridFilter filter, bool refresh);

    List<QuestInfo> GetList();
}

/// <summary>A tab of the quest window: one quest type.</summary>
public interface IQuestGridFilter
{
    QuestType questType { get; }

    void Refresh();

    void SetGrid(IQuestGridParent grid);
}
