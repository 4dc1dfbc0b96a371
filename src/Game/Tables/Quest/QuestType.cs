/*
 * Keys QuestTable's row lists; QuestData.TypeOfId derives a value from an id's range, e.g. 21500
 * gives Daily.
 */
namespace Vortane.QX;

public enum QuestType
{
    Beginner = 0,
    Daily = 1,
    Weekly = 2,
    Achievement = 3,
    QuestStep = 4,
    Attendance = 5,
}
