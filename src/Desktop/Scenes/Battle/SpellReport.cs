/*
 * Watches hero spells by polling and through one event, and logs what it finds. Start takes the
 * user record, notes the current energy and subscribes to the energy event; OnDestroy ends that
 * subscription. LateUpdate announces a touch area when one is due, then records rockets seen in
 * their Throw state and reports those that have left it. The flying dictionary carries rockets
 * from frame to frame, and the energy field holds the last value seen, so that a drop can be told
 * from a gain.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// Writes the touch spells to the log, so a run can be checked from its output: while the battle
/// runs, every two seconds, where on the window an enemy's touch area is (the areas follow the
/// units); each spending of battery energy; and each rocket's landing with its target's hit points
/// before and after.
/// </summary>
public sealed class SpellReport : Component
{
    private readonly Dictionary<WeaponObject, (StageObject Target, float HitPoints)> flying = [];
    private UserInfo? user;
    private float energy;
    private const float AnnounceSeconds = 2;

    private double nextAnnounce;

    protected override void Start()
    {
        user = VNRecord.userInfo;
        if (user is null)
            return;
        // Read before subscribing: with energy left at 0, the first spending would not look like a
        // drop.
        energy = Energy(user);
        user.OnChangeEnergy += OnChangeEnergy;
    }

    protected override void OnDestroy()
    {
        if (user is not null)
            user.OnChangeEnergy -= OnChangeEnergy;
    }

    protected override void LateUpdate()
    {
        if (BattleStage.Existing is not { } stage)
            return;
        // Only a successful Announce moves nextAnnounce on, so when no usable area is found the
        // search runs again on the next frame.
        if (stage.state == BattleStage.StageState.Battle && Engine.Time.RealtimeSinceStartup >= nextAnnounce)
            Announce(stage);
        foreach (var weapon in WeaponManager.Existing?.active ?? [])
        {
            // ContainsKey keeps the first reading, so later frames of the same flight do not
            // overwrite the hit points from before.
            if (weapon.isHeroSpell && weapon.target is StageObject target && !flying.ContainsKey(weapon) && weapon.m_currentState == WeaponObject.WeaponState.Throw)
                flying[weapon] = (target, target.GetStatus(StatusItem.current_hp));
        }
        // Walks a copy, because the body removes entries from the dictionary.
        foreach (var (weapon, (target, before)) in flying.ToArray())
        {
            if (weapon.m_currentState == WeaponObject.WeaponState.Throw)
                continue;
            flying.Remove(weapon);
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"[Spell] Rocket landed: target hit points {before:0} -> {target.GetStatus(StatusItem.current_hp):0}"));
        }
    }

    private void Announce(BattleStage stage)
    {
        var enemy = stage.GetUnits(BattleCamp.Enemy).FirstOrDefault(u => u.isTarget);
        var area = MainUI.battleScreen?.parts.OfType<StageTouchBtn>().FirstOrDefault(t => t.campType == BattleCamp.Enemy && t.slotIndex == enemy?.formationIndex);
        if (enemy is null || area?.area is not { IsHitTarget: true } widget || !UIManager.HasInstance)
            return;
        nextAnnounce = Engine.Time.RealtimeSinceStartup + AnnounceSeconds;
        var point = UIManager.Instance!.uiCamera.WorldToScreenPoint(widget.Transform.Position);
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"[Spell] Enemy touch area at {point.X:0} {point.Y:0}"));
    }

    private void OnChangeEnergy()
    {
        var now = Energy(user!);
        // Going from 10 to 7 is logged; going from 7 to 9 only moves the baseline.
        if (now < energy)
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"[Spell] Energy spent: {energy:0.##} -> {now:0.##}"));
        energy = now;
    }

    private static float Energy(UserInfo user) => user.GetStatus(StatusItem.current_energy);
}
