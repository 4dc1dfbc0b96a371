namespace Vortane.QX;

/// <summary>A condition bound to one camp that can be paused; while paused its countdown stands. No unit is given one.</summary>
public sealed class param_Base() : BattleCondition(BattleConditionType.None, false)
{
    public BattleCamp campType { get; set; }

    public bool m_isPause { get; set; }

    public float resume_power { get; set; }

    public override void Update()
    {
        if (!m_isPause)
            base.Update();
    }
}
