/*
 * Runs one parts drop from hop to pickup as a single routine. StartDropItem fixes the name, grade
 * and skin and starts Drop, which hops, rests, plays the sound and end animation, shows the loot
 * label and returns the effect to the pool through HideObject. The skeleton is optional: without
 * one the animations are skipped and the rest still runs.
 */
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>The parts drop: pops, bounces, plays its end with a pickup sound; its skin follows the part's slot and grade.</summary>
public sealed class DropEffect : EffectObject
{
    public const string PickupSound = "get_droptem";

    private Routine? drop;

    public SkeletonAnimation? skeleton { get; set; }

    /// <summary>
    /// Scales DropHop's random sideways force of 0.1 to 0.3, giving 0.15 to 0.45 units per game
    /// second at 1.5.
    /// </summary>
    public float xPower { get; set; } = 1.5f;

    public float yPower { get; set; } = 0.8f;

    /// <summary>The name and grade the drop shows.</summary>
    public (string name, int grade) shown { get; private set; }

    /// <summary>The skin of a parts drop: its slot in lower case and "_14", "_56" or "_7" by grade.</summary>
    public static string PartsSkin(ItemTable.PartsType partsType, int grade) =>
        EnumHelper.FastToString(partsType).ToLowerInvariant() + (grade <= 3 ? "_14" : grade <= 5 ? "_56" : "_7");

    /// <summary>
    /// Place the drop before calling this, as the hop starts from its current local position. A
    /// second call stops the earlier routine first, so two hops never fight over the transform.
    /// </summary>
    public void StartDropItem(DropResult dropResult)
    {
        shown = NameOf(dropResult);
        if (dropResult.dropType == RewardType.parts && ItemTable.GetItem(dropResult.dropID) is { } row && skeleton is { IsValid: true } s
            && s.Skeleton.SetSkin(PartsSkin((ItemTable.PartsType)row.partsType, row.grade)))
            s.Skeleton.SetToSetupPose();
        Play("idle", true);
        StopRoutine(drop);
        drop = StartRoutine(Drop());
    }

    /// <summary>
    /// Stops the sequence first, so a drop hidden early does not go on moving or sound its pickup
    /// once parked.
    /// </summary>
    public override void HideObject()
    {
        StopRoutine(drop);
        drop = null;
        base.HideObject();
    }

    protected override void Awake() => skeleton ??= GetComponentInChildren<SkeletonAnimation>(true);

    /// <summary>
    /// An empty name, from a missing row or another reward type, later suppresses the loot label.
    /// </summary>
    private static (string, int) NameOf(DropResult result)
    {
        switch (result.dropType)
        {
            case RewardType.parts or RewardType.productReceipt or RewardType.useItem or RewardType.relic or RewardType.wealthItem:
                return ItemTable.GetItem(result.dropID) is { } item ? (item.name ?? "", item.grade) : ("", 1);
            case RewardType.unit:
                return BODataTable.GetUnitData(result.dropID) is { } unit ? (unit.name ?? "", unit.grade) : ("", 1);
            default:
                return ("", 1);
        }
    }

    private IEnumerator<object?> Drop()
    {
        // The rise is halved up to 0.6 s: a force of 0.24 peaks at 0.12.
        var hop = new DropHop(Transform, xPower, yPower, (timer, jump) => timer <= 0.6f ? jump * 0.5f : jump);
        while (hop.Step())
            yield return null;
        yield return new WaitForSeconds(1);
        SoundManager.instance?.PlaySound(PickupSound, false, 0.3f);
        var end = Play("end", false);
        if (shown.name.Length > 0)
            LootLabel.Show(LootLabel.Name(shown.grade, shown.name), Transform.Position, LootLabel.NameOffset);
        yield return new WaitForSeconds(end?.AnimationEnd ?? 0);
        // Cleared before hiding, so HideObject does not try to stop the routine it is being called
        // from.
        drop = null;
        HideObject();
    }

    private TrackEntry? Play(string name, bool loop) =>
        skeleton is { IsValid: true } s && s.SkeletonData!.FindAnimation(name) is not null ? s.AnimationState.SetAnimation(0, name, loop) : null;
}
