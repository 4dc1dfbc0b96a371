namespace Vortane.QX;

/// <summary>What an event drives (an attendance board, the attendance quests): whether it has a reward to take and is done.</summary>
public interface IEventTarget
{
    bool IsAccept();

    bool IsCompleted();
}
