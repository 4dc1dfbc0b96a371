/*
 * Keeps a bar, a label and a spell icon in step with the user's energy and the battle record's
 * selected spell. One follower listens to each source while the part is subscribed, and its event
 * redraws only its own half; Refresh redraws both.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The battery energy gauge with the spell switch: the selected spell's icon, the fill and "1,235 / 2,000".</summary>
public sealed class EnergyGauge : UIParts
{
    public const string AttackIcon = "touch_attack";
    public const string RecoveryIcon = "touch_recovery";

    public UIProgressBar? slider;
    public UISprite? spellIcon;
    public SceneObject? lockObj;
    public UILabel? gaugeLabel;

    private readonly EventFollower<UserInfo> userEvents;
    private readonly EventFollower<BattleRecord> recordEvents;

    public EnergyGauge()
    {
        // Adding and removing name the same method, so the delegates compare equal and the removal
        // takes effect.
        userEvents = new(u => u.OnChangeEnergy += EnergyLook, u => u.OnChangeEnergy -= EnergyLook);
        recordEvents = new(r => r.OnChangeHeroSpell += SpellLook, r => r.OnChangeHeroSpell -= SpellLook);
    }

    protected override void OnSubscribe(bool on)
    {
        userEvents.Follow(on ? VNRecord.userInfo : null);
        recordEvents.Follow(on ? VNRecord.battleRecord : null);
    }

    public override void Refresh()
    {
        lockObj?.SetActive(false);
        SpellLook();
        EnergyLook();
    }

    public void OnClickSpellToggle()
    {
        UISound.Button();
        // The icon is not touched here; it changes when the record raises OnChangeHeroSpell.
        VNRecord.battleRecord?.ToggleHeroSpell();
    }

    /// <summary>Energy over capacity held at 0..1; full when the capacity is 0.</summary>
    public static float Fill(float energy, float capacity) => capacity > 0 ? Math.Clamp(energy / capacity, 0, 1) : 1;

    /// <summary>
    /// Unlike the bar, the text is not clamped: 2,500 of 2,000 reads as such while the bar stays
    /// full.
    /// </summary>
    public static string GaugeText(float energy, float capacity) => UIText.Format("{0:N0} / {1:N0}", energy, capacity);

    private void SpellLook()
    {
        if (spellIcon is null || VNRecord.battleRecord is not { } record)
            return;
        // A spell that is neither of the two leaves the previous icon in place.
        switch (record.selectSpell)
        {
            case HeroSpell.HealSpell:
                spellIcon.SpriteName = RecoveryIcon;
                break;
            case HeroSpell.AttackSpell:
                spellIcon.SpriteName = AttackIcon;
                break;
        }
    }

    private void EnergyLook()
    {
        // With no user the bar and the label keep their last values.
        if (VNRecord.userInfo is not { } user)
            return;
        var energy = user.GetStatus(StatusItem.current_energy);
        var capacity = user.GetStatus(StatusItem.batteryGauge);
        if (slider is not null)
            slider.Value = Fill(energy, capacity);
        if (gaugeLabel is not null)
            gaugeLabel.Text = GaugeText(energy, capacity);
    }
}
