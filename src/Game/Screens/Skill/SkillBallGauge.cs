/*
 * Shows how far the next skill-ball chance has filled and how many are stored, and spends one on a
 * tap. An EventFollower ties the widget to the current factory while OnSubscribe is on, and the
 * factory's events then drive the label and the bar. A tap changes only the factory; the display
 * follows through those events.
 */
using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The creation gauge: the factory's gauge and stored chances; a tap turns one chance into a grade-1 ball.</summary>
public sealed class SkillBallGauge : UIParts
{
    public UIProgressBar? createSlider;
    public UILabel? createChanceLabel;

    private readonly EventFollower<SkillBallFactory> factoryEvents;

    public SkillBallGauge()
    {
        // The second delegate must remove exactly what the first adds; a handler missing from it
        // would stay attached to a factory no longer followed.
        factoryEvents = new(
            f =>
            {
                f.OnChangeGauge += OnChangeGauge;
                f.OnChangeCreateChance += Refresh;
                f.OnUseCreateChance += Refresh;
            },
            f =>
            {
                f.OnChangeGauge -= OnChangeGauge;
                f.OnChangeCreateChance -= Refresh;
                f.OnUseCreateChance -= Refresh;
            });
    }

    private static SkillRecord? record => VNRecord.skillRecord;

    public override void Refresh()
    {
        base.Refresh();
        if (record?.skillBallFactory is not { } factory)
            return;
        if (createChanceLabel is not null)
            createChanceLabel.Text = UIText.Format("{0}/{1}", factory.createChance, factory.maxCreateChance);
        OnChangeGauge();
    }

    public void OnClickBtn()
    {
        // The order matters: the full-inventory test comes first, so a full room costs no chance.
        if (record is { } skills && !skills.skillBallInv.isMaxInventory && skills.skillBallFactory.UseCreateChance())
        {
            // A roll of 1 gives scale 1, and a roll of 2 gives 1.25.
            SkillEffect.Show(SkillEffect.EnergyName, Transform, new Vector3(-74, 0, 0), 1 + (0.25f * (Util.Rand(1, 3) - 1)), 30);
            UISound.Button();
            Engine.Log.Info($"[SkillBallGauge] Ball made; chances {skills.skillBallFactory.createChance}/{skills.skillBallFactory.maxCreateChance}, {skills.skillBallInv.hasSkillBalls.Count} balls held");
            return;
        }
        UISound.Fail();
    }

    /// <summary>
    /// Following null detaches from the former factory.
    /// </summary>
    protected override void OnSubscribe(bool on) => factoryEvents.Follow(on ? record?.skillBallFactory : null);

    private void OnChangeGauge()
    {
        if (createSlider is not null && record?.skillBallFactory is { } factory)
            createSlider.Value = factory.createGauge_Percent;
    }
}
