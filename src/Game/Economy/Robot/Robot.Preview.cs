namespace Vortane.QX;

public sealed partial class Robot
{
    /// <summary>
    /// A robot of no inventory that looks like this one: kind, level, extend, reinforcement and the parts'
    /// keys. It wears nothing (the parts keep their wearer), so stepping it changes nothing of this robot.
    /// </summary>
    public Robot PreviewCopy()
    {
        var copy = new Robot(data!, level, campType);
        copy.extend = extend;
        copy.reinforce = reinforce;
        copy.reinforceGauge = reinforceGauge;
        foreach (var (slot, partsKey) in partsDic)
            copy.partsDic[slot] = partsKey;
        return copy;
    }
}
