namespace Vortane.QX;

/// <summary>An equip slot of the skill list; skills are not equipped, so it holds nothing and takes no drop.</summary>
public sealed class SkillSlot : UIParts
{
    public bool SetDragTarget(Skill? skill) => false;

    public void OnClickSlot()
    {
    }

    public void OnClickInfoBtn()
    {
    }
}
