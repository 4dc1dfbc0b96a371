/*
 * Keeps the robot model in step with its data and plays effects over it. Enabling subscribes to
 * the formation of equipType, whose slot changes lead to Refresh; disabling unsubscribes and hides
 * labels and effects. A level rise starts the core stone effect and shows the gains. Both effect
 * kinds go through ShowEffect, and their fields hold the one now playing until it ends or is
 * hidden.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

// What the model view follows: the robot's parts and level, the formation's slot changes, and the
// effects it plays over the model.
public sealed partial class RobotModel
{
    public SpineEffect? ShowCoreStoneEffect(Action? endAction)
    {
        if (!IsShown)
            return null;
        coreStoneEffect = ShowEffect(CoreStoneEffect, null, new Vector3(0, 1.28f, 0), Vector3.One, endAction, () => coreStoneEffect = null);
        return coreStoneEffect;
    }

    public SpineEffect? ShowThunderEffect(Action? endAction)
    {
        if (!IsShown)
            return null;
        thunderEffect = ShowEffect(ThunderEffect, ThunderAnimation, new Vector3(0, 0.6f, 0), thunderEffecttScale, endAction, () => thunderEffect = null);
        return thunderEffect;
    }

    protected override void OnEnable()
    {
        // The formation is remembered so that StopListening removes the handler from the same
        // object it was added to; with no record or no such formation nothing is followed.
        listenedFormation = VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType);
        if (listenedFormation is not null)
            listenedFormation.OnEquip += OnEquip;
    }

    protected override void OnDisable()
    {
        StopListening();
        levelUpLabelPool?.HideAll();
        HideEffects();
    }

    protected override void OnDestroy()
    {
        StopListening();
        levelUpLabelPool?.HideAll();
        // The model goes back to the UI pool unless it has already been destroyed.
        if (model is not null && !model.IsDestroyed)
            PrefabPoolManager.Despawn(PrefabPoolManager.PoolType.UI, model.SceneObject);
        model = null;
        equipCompont = null;
        targetData = null;
    }

    private bool IsShown => SceneObject.ActiveInHierarchy && Enabled;

    private void OnChangeParts(ItemTable.PartsType _) => Refresh();

    // A reset raises the same event as a level-up; only a rise plays the effect and the gains.
    private void OnLevelUP()
    {
        if (robot is not { } levelled)
            return;
        var rose = levelled.level > followedLevel;
        // Updated before the checks below. A drop from 10 to 1 is stored, so the next rise to 2
        // counts, and a rise while hidden is not played later.
        followedLevel = levelled.level;
        if (!rose || !IsShown)
            return;
        ShowCoreStoneEffect(null);
        if (levelUpLabelPool is null)
            return;
        var gains = levelled.LevelUPResultText();
        levelUpLabelPool.ShowLabel(gains, new Vector3(labelPos.X, labelPos.Y, 0), upDistance);
        Engine.Log.Info($"[RobotModel] {levelled.name} level {levelled.level} gains shown: {gains.Replace('\n', ',')}");
    }

    private void OnEquip(EquipRobotSlotInfo changed)
    {
        // The formation also reports changes of other slots; the reference test lets through just
        // the one this model shows.
        if (ReferenceEquals(m_data, changed))
            Refresh();
    }

    private void StopListening()
    {
        if (listenedFormation is not null)
            listenedFormation.OnEquip -= OnEquip;
        listenedFormation = null;
    }

    private SpineEffect? ShowEffect(string name, string? animation, Vector3 localPosition, Vector3 scale, Action? endAction, Action forget)
    {
        if (ModelEffect.Play(name, animation, SceneObject, Parent, m_depth, localPosition, scale) is not { } effect)
            return null;
        // The end is ignored once neither field holds this effect. Otherwise an old effect ending
        // late would run its caller's action and clear the field that by then holds a newer one.
        effect.SetEndAction(() =>
        {
            if (coreStoneEffect != effect && thunderEffect != effect)
                return;
            endAction?.Invoke();
            forget();
        });
        return effect;
    }

    private void HideEffects()
    {
        // Both references are copied first, so an end action that runs during hiding and clears a
        // field cannot keep the other effect from being hidden.
        var core = coreStoneEffect;
        var thunder = thunderEffect;
        core?.HideObject();
        thunder?.HideObject();
        coreStoneEffect = null;
        thunderEffect = null;
    }
}
