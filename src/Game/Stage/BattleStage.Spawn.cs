using System.Numerics;
using Engine;

namespace Vortane.QX;

// The battlefield: pooled battle objects in the formation slots, placing the camps and the waves'
// enemies, deaths bringing the next enemy in, and the outcome of a wave.
public sealed partial class BattleStage
{
    /// <summary>The reference size of the battle view: the landscape design screen.</summary>
    public static float ManualWidth => Util.ManualWidth;

    public static float ManualHeight => Util.ManualHeight;
    public const float PixelsPerMeter = 100;


    private readonly Dictionary<BattleObject.BattleObjectType, List<StageObject>> m_objectPool = [];
    private RobotEquipSlot? playerEquipSlot;
    private RobotEquipSlot? enemyEquipSlot;

    /// <summary>The scrolling background; its field holds the map and the units.</summary>
    public BattleBGManager bgManger { get; private set; } = null!;

    /// <summary>The parent of every unit and map on the field.</summary>
    public Transform stageField => bgManger.stageField;

    /// <summary>The background's parent in the scene; the battle does not read it.</summary>
    public Transform? BGParent { get; set; }

    /// <summary>The one vestige of the field.</summary>
    public VestigeObject vestigeObj { get; private set; } = null!;

    /// <summary>The camera's zoom factor; the walking distances scale with it.</summary>
    public float zoomFactor { get; set; } = 1;

    /// <summary>Horizontal stretch of a screen wider than the reference.</summary>
    public float m_scaleFactor { get; private set; } = 1;

    /// <summary>Half the extra world width of a wide screen.</summary>
    public float xMargin { get; private set; }

    public IReadOnlyDictionary<BattleObject.BattleObjectType, List<StageObject>> objectPool => m_objectPool;

    public StageObject?[] playerUnits => stageUnitDic[BattleCamp.Player];

    public StageObject?[] enemyUnits => stageUnitDic[BattleCamp.Enemy];

    public StageObject? heroUnit => stageUnitDic[BattleCamp.Player][0];

    /// <summary>Kept for the battle's callers; nothing sets it.</summary>
    public float enemyMaxHP { get; set; }

    public float enemyCurrentHP => GetUnits(BattleCamp.Enemy).Where(u => u.SceneObject.ActiveSelf).Sum(u => u.GetStatus(StatusItem.current_hp));

    public bool CheckLivePlayerUnit() => GetUnits(BattleCamp.Player).Any(u => !u.isDie);

    /// <summary>The world position of a camp's slot point (the field's local points); the last point for a slot past the end.</summary>
    public Vector3 GetFormation(BattleCamp camp, int slot)
    {
        var points = camp == BattleCamp.Enemy ? enemyPositions : playerPositions;
        return stageField.TransformPoint(points[Math.Clamp(slot, 0, points.Length - 1)]);
    }

    /// <summary>Outside the slot: to the left for the player camp, to the right for the enemies.</summary>
    public Vector3 GetRespawnPos(BattleCamp camp, int slot) =>
        GetFormation(camp, slot) + new Vector3(camp == BattleCamp.Player ? -moveDistance : moveDistance, 0, 0);

    /// <summary>A new battle object under the field, subscribed and put in the pool.</summary>
    public StageObject CreateStageObj(BattleObject.BattleObjectType type)
    {
        var obj = StageObject.CreateObject(type, stageField);
        obj.OnShow += StageObject_OnShow;
        obj.OnHide += StageObject_OnHide;
        obj.OnDamage += StageObject_OnDamage;
        obj.OnDie += StageObject_OnDie;
        obj.OnRevival += StageObject_OnRevival;
        obj.OnChangeLevelUP += _DirtyStatus;
        UnitHPGauges.Watch(obj);
        DeactiveObject(obj);
        obj.SceneObject.SetActive(false);
        return obj;
    }

    /// <summary>Stands the unit in the slot, <paramref name="distance"/> right of its point.</summary>
    public StageObject? RespawnUnit(BattleObject.BattleObjectType type, BattleCamp camp, int slot, Unit? unit, float distance, StageData.RespawnData? data) =>
        Place(type, camp, slot, unit, data, FSM_STATE.IDLE, GetFormation(camp, slot) + new Vector3(distance, 0, 0), hideDead: true, shown: unit?.data is not null);

    /// <summary>Drops the unit into the slot.</summary>
    public StageObject? FallingUnit(BattleObject.BattleObjectType type, BattleCamp camp, int slot, Unit? unit, float distance, StageData.RespawnData? data) =>
        Place(type, camp, slot, unit, data, FSM_STATE.FALLING, GetFormation(camp, slot) + new Vector3(distance, 0, 0), hideDead: false, shown: unit is not null);

    /// <summary>Walks the unit in from outside its slot.</summary>
    public StageObject? AppearUnit(BattleObject.BattleObjectType type, BattleCamp camp, int slot, Unit? unit, StageData.RespawnData? data) =>
        Place(type, camp, slot, unit, data, FSM_STATE.APPEAR, GetRespawnPos(camp, slot), hideDead: false, shown: unit is not null);

    /// <summary>Stands a unit in a slot at a given world position.</summary>
    public StageObject RespawnUnit(Unit unit, int formationIndex, BattleCamp camp, Vector3 position) =>
        Place(BattleObject.BattleObjectType.Unit, camp, Math.Clamp(formationIndex, 0, SlotCount - 1), unit, (unit as Enemy)?.respawnData, FSM_STATE.IDLE, position, true, true)!;

    /// <summary>Sets the formations of both camps; with recovery the robots are repaired and the battery refilled.</summary>
    public void SetEquipSlot(RobotEquipSlot? player, RobotEquipSlot? enemy, bool recovery)
    {
        if (player != playerEquipSlot)
        {
            if (playerEquipSlot is not null)
                playerEquipSlot.OnEquip -= RobotRecord_OnEquip;
            playerEquipSlot = player;
            HideCamp(BattleCamp.Player);
            if (player is not null)
                player.OnEquip += RobotRecord_OnEquip;
        }
        if (enemy != enemyEquipSlot)
        {
            enemyEquipSlot = enemy;
            HideCamp(BattleCamp.Enemy);
        }
        if (!recovery)
            return;
        HideCamp(BattleCamp.Player);
        playerEquipSlot?.RecoveryComplete();
        VNRecord.userInfo?.RecoveryComplete();
        enemyEquipSlot?.RecoveryComplete();
    }

    /// <summary>A robot put into or taken out of the formation in a normal or wormhole stage.</summary>
    public void RobotRecord_OnEquip(EquipRobotSlotInfo slot)
    {
        if (VNRecord.battleRecord?.selectMode is not (StageType.Normal or StageType.Wormhole))
            return;
        var robot = slot.robot;
        if (IsActiveBattle)
            FallingUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Player, slot.index, robot, 0, null);
        else
            RespawnUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Player, slot.index, robot, 0, null);
        if (robot is not null)
            VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.unit_battle_setting, 0, 1);
        if (state == StageState.BattlePause)
        {
            if (robot is { unitState: Unit.UnitState.Idle })
                ChangeState(StageState.Battle);
        }
        else if (robot is null)
        {
            CheckGameOver();
        }
    }

    /// <summary>The entry action of LoadStage: the next wave when the current one ended, both camps placed, then walk or entry.</summary>
    public void _LoadStage()
    {
        if (VNRecord.battleRecord is not { } record || currentStageInfo is not { data: { } row } stage)
            return;
        var changed = mCurrentStageID != -1 && mCurrentStageID != row.id;
        currentStageType = row.stageType;
        mCurrentStageID = row.id;
        isPlayClearStage = stage.IsClear;
        var move = !stage.IsEndWave || record.NextWave();
        switch (stage.currentWaveType)
        {
            case WaveType.Boss or WaveType.HiddenBoss:
                move = true;
                var limit = row.stageType is StageType.Tower or StageType.Labo ? 24 : 3;
                MainUI.battleScreen?.ShowWarning(row.difficult > limit ? 2 : 0);
                break;
            case WaveType.SemiBoss:
                move = true;
                MainUI.battleScreen?.ShowWarningTextBox(Engine.Localization.LocalizationManager.GetTranslation("SemiBossText") ?? "SemiBossText", 2, null);
                break;
            case WaveType.Search:
                move = true;
                break;
        }
        var mapChange = bgManger.mapChange;
        stageWaveInfo = stage.currentWave;
        var ui = UIManager.HasInstance ? UIManager.Instance : null;
        if (mapChange && IsActiveBattle && ui is { IsPlayFadeInOutScreen: false })
        {
            // A new map is put in place behind a black fade; a later load makes this one stale.
            var loaded = stageWaveInfo;
            ui.FadeInOutScreen(Color.Black, UIManager.fadeInDuration, () =>
            {
                if (loaded != currentStageInfo?.currentWave)
                    return;
                PlaceWave(row, true);
                WeaponManager.Existing?.RemoveWeapons();
                Resources.UnloadUnusedAssets();
                ChangeState(StageState.Move);
            }, null);
            return;
        }
        PlaceWave(row, move);
        if (changed || mapChange)
            Resources.UnloadUnusedAssets();
        ChangeState(move ? StageState.Move : StageState.EnemyApper);
    }

    /// <summary>The background, both camps, the damage-score panel and the vestige of the wave.</summary>
    private void PlaceWave(StageData row, bool move)
    {
        bgManger.ApplyBG();
        RespawnPlaerUnit();
        RespawnEnemyUnit(move);
        if (row.stageType == StageType.DPS)
            MainUI.battleScreen?.dpsUI?.ShowUI([]);
        AppearVestige();
        if (IsActiveBattle)
            Sound?.PlayBgm(row.bgm, 1, false);
    }

    public void RespawnPlaerUnit()
    {
        for (var i = 0; i < SlotCount; i++)
            RespawnUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Player, i, playerEquipSlot?.equipSlots[i].robot, 0, null);
    }

    public void RespawnEnemyUnit(bool move)
    {
        var enemies = currentStageInfo?.currentWave?.GetRespawnEnemyList() ?? [];
        var distance = move ? walkDistance : moveDistance;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var enemy = slot < enemies.Count ? enemies[slot] : null;
            if (enemy?.respawnData is { isBoss: true } boss)
                FallingUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Enemy, slot, enemy, distance, boss);
            else
                RespawnUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Enemy, slot, enemy, distance, enemy?.respawnData);
        }
    }

    /// <summary>The wave's vestige stands a walk right of its point, so the walk brings the party to it.</summary>
    public void AppearVestige()
    {
        if (currentStageInfo?.currentWave?.appearVestige is { } vestige)
            vestigeObj.Show(vestige, stageField.TransformPoint(vestigePos + new Vector3(walkDistance, 0, 0)), vestige.respawnData);
    }

    /// <summary>The first enemy slot that is empty or holds a dead unit; -1 for none.</summary>
    public int GetEnemyEmptyFormation()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (stageUnitDic[BattleCamp.Enemy][slot] is not { } unit || !unit.SceneObject.ActiveSelf || unit.isDie)
                return slot;
        }
        return -1;
    }

    /// <summary>The wave's next enemy walks into the first free slot; false when there is no slot or no enemy.</summary>
    public bool AppearEnemy(Enemy? hideEnemy)
    {
        var slot = GetEnemyEmptyFormation();
        if (slot < 0 || VNRecord.battleRecord?.AppearEnemy(hideEnemy) is not { } enemy)
            return false;
        AppearUnit(BattleObject.BattleObjectType.Unit, BattleCamp.Enemy, slot, enemy, enemy.respawnData);
        return true;
    }

    /// <summary>A wave with no enemy left to enter and none standing is cleared.</summary>
    public bool CheckStageClear()
    {
        if (state is not (StageState.Battle or StageState.BattlePause) || currentStageInfo?.currentWave is not { } wave)
            return false;
        // Enemies whose spawn rolls found no unit use up their places, so such a wave still ends.
        while (wave.remainEnemy > 0 && !GetUnits(BattleCamp.Enemy).Any(u => u.SceneObject.ActiveSelf && !u.isDie) && !AppearEnemy(null))
        {
        }
        var remaining = wave.remainEnemy + GetUnits(BattleCamp.Enemy).Count(u => u.SceneObject.ActiveSelf && !u.isDie);
        if (remaining > 0)
            return false;
        StageClear();
        return true;
    }

    public void StageClear()
    {
        if (state is not (StageState.Battle or StageState.BattlePause) || currentStageInfo is not { data: { } row } stage)
            return;
        if (stage.stageType is StageType.Normal or StageType.Wormhole && stage.currentWaveType == WaveType.Normal)
            stage.IncreaseSearchBoss(row.clearBossGauge);
        VNRecord.battleRecord?.EndWave(true);
        ChangeState(StageState.BattleEnd);
    }

    /// <summary>
    /// With no player unit standing the wave is lost. A wormhole run ends there too: pausing it would
    /// leave the run waiting for a time-out that a paused battle never reaches.
    /// </summary>
    public void CheckGameOver()
    {
        if (GetUnits(BattleCamp.Player).Any(u => u.SceneObject.ActiveSelf && !u.isDie))
            return;
        GameOver();
    }

    public void GameOver()
    {
        if (state != StageState.Battle || !IsStartBattle || VNRecord.battleRecord is not { } record)
            return;
        if (record.selectMode != StageType.Normal)
        {
            record.EndWave(false);
            ChangeState(StageState.BattleEnd);
            return;
        }
        switch (record.selectStageInfo?.currentWaveType)
        {
            case WaveType.HiddenBoss:
                record.EndWave(false);
                record.CallBossWave();
                ChangeState(StageState.BattleEnd);
                break;
            case WaveType.Boss or WaveType.SemiBoss:
                record.EndWave(false);
                if (record.isAutoBoss)
                    record.ToggleAutoBoss();
                ChangeState(StageState.BattleEnd);
                break;
            default:
                ChangeState(StageState.BattlePause);
                break;
        }
    }

    /// <summary>Heals every active player unit by a percent of its maximum; a revival also clears its conditions.</summary>
    public void RecoveryPlayer(float hpPercent, bool revival)
    {
        foreach (var unit in GetUnits(BattleCamp.Player).Where(u => u.SceneObject.ActiveSelf).ToList())
        {
            unit.Recovery((long)Math.Floor(hpPercent / 100 * unit.GetStatus(StatusItem.hp)), revival);
            if (revival)
            {
                unit.ExitBattleStatus();
                unit.ExitStatusCondition();
            }
        }
    }

    private StageObject? Place(BattleObject.BattleObjectType type, BattleCamp camp, int slot, Unit? unit, StageData.RespawnData? data, FSM_STATE first, Vector3 position, bool hideDead, bool shown)
    {
        if (stageUnitDic[camp][slot] is { } occupant && occupant.SceneObject.ActiveSelf)
        {
            if (occupant.unit == unit && unit is not null)
                return occupant;
            if (hideDead && occupant.isDie)
                occupant.HideObject();
            else
                occupant.RunAway();
        }
        var pool = m_objectPool.GetValueOrDefault(type);
        var obj = pool is { Count: > 0 } ? pool[0] : CreateStageObj(type);
        if (!shown || unit is null)
        {
            if (obj.SceneObject.ActiveSelf)
                obj.HideObject();
            return null;
        }
        obj.ShowObject(unit, slot, camp, position, first, data);
        return obj;
    }

    private void HideCamp(BattleCamp camp)
    {
        foreach (var unit in GetUnits(camp).ToList())
        {
            if (unit.SceneObject.ActiveSelf)
                unit.HideObject();
        }
    }

    private void ActiveObject(StageObject obj)
    {
        if (m_objectPool.TryGetValue(obj.objectType, out var pool))
            pool.Remove(obj);
        var slot = Math.Clamp(obj.formationIndex, 0, SlotCount - 1);
        stageUnitDic[obj.campType][slot] = obj;
        OnChangeStageUnit?.Invoke(obj.campType, slot, obj);
        MarkStatus();
        if (obj.campType == BattleCamp.Enemy)
            bgManger.RegisterStageObject(obj);
    }

    private void DeactiveObject(StageObject obj)
    {
        var slot = obj.formationIndex;
        var inSlot = slot is >= 0 and < SlotCount && stageUnitDic[obj.campType][slot] == obj;
        if (inSlot)
            stageUnitDic[obj.campType][slot] = null;
        RemoveFocusUnit(obj);
        if (!m_objectPool.TryGetValue(obj.objectType, out var pool))
            m_objectPool[obj.objectType] = pool = [];
        if (!pool.Contains(obj))
            pool.Add(obj);
        if (inSlot)
            OnChangeStageUnit?.Invoke(obj.campType, slot, null);
        MarkStatus();
        if (obj.campType == BattleCamp.Enemy)
            bgManger.UnregisterStageObject(obj);
    }

    private void StageObject_OnShow(BattleObject obj) => ActiveObject((StageObject)obj);

    private void StageObject_OnHide(BattleObject obj) => DeactiveObject((StageObject)obj);

    /// <summary>Damage-score stages count the damage the enemy camp takes; hits on the player's robots add nothing.</summary>
    private void StageObject_OnDamage(BattleObject obj, float damage)
    {
        if (VNRecord.battleRecord?.selectMode == StageType.DPS && obj.campType == BattleCamp.Enemy)
            currentStageInfo?.IncreaseDamage((long)Math.Floor(damage));
    }

    private void StageObject_OnDie(BattleObject obj)
    {
        MarkStatus();
        var mode = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        if (mode == StageType.PVP)
            return;
        var unit = (StageObject)obj;
        if (mode == StageType.DPS)
        {
            if (unit.campType == BattleCamp.Enemy && currentStageInfo is { IsMaxDamageLv: false } stage)
            {
                stage.ResetTimer();
                stage.IncreaseDamageLV();
                unit.unit?.SetLevel(stage.dps_dgData?.boss_lv ?? unit.unit.level);
                unit.RefreshStatus();
                unit.Recovery((long)Math.Floor(unit.GetStatus(StatusItem.hp)), true);
                unit.PowerUP();
                return;
            }
            CheckGameOver();
            return;
        }
        if (unit.campType == BattleCamp.Enemy)
        {
            if (!AppearEnemy(unit.unit as Enemy))
                CheckStageClear();
        }
        else
        {
            CheckGameOver();
        }
    }

    private void StageObject_OnRevival(BattleObject obj)
    {
        MarkStatus();
        if (state == StageState.BattlePause && obj.campType == BattleCamp.Player)
            ChangeState(StageState.Battle);
    }

    /// <summary>Screen fit, the camera, the background with its field, and the vestige object.</summary>
    private void SetUpField()
    {
        var ratio = Screen.Width / (float)Math.Max(Screen.Height, 1);
        var reference = ManualWidth / ManualHeight;
        m_scaleFactor = ratio < reference ? 1 : ratio / reference;
        var width = ManualWidth / PixelsPerMeter / zoomFactor;
        xMargin = (width * m_scaleFactor - width) * 0.5f;
        var background = new SceneObject("BG", Transform);
        bgManger = background.AddComponent<BattleBGManager>();
        bgManger.xMargin = -xMargin;
        stageField.LocalPosition = new Vector3(xMargin, 0, 0);
        var cameraPoint = new SceneObject("IngameCameraPos", Transform);
        cameraPoint.Transform.LocalPosition = new Vector3(width * m_scaleFactor * 0.5f, ManualHeight / PixelsPerMeter / zoomFactor * 0.5f, -10);
        var camera = new SceneObject("IngameCamera", cameraPoint.Transform).AddComponent<Camera>();
        camera.OrthographicSize = ManualHeight / PixelsPerMeter / zoomFactor * 0.5f;
        // Drawn before the UI camera, which draws the screens over it; the UI layer is the UI camera's.
        camera.Depth = -1;
        camera.CullingMask = ~(1 << Layers.UI);
        ingameCamera = camera;
        FollowUIManager.Existing?.Init(camera, FollowLayer.InterfaceCamera);
        bgManger.battleCamera = camera;
        // The team stands right of the damage report at the screen's left edge: the last two places fill the gaps of the first three.
        playerPositions = [new(4.6f, 1.5f, 0), new(3.7f, 1.0f, 0), new(3.4f, 2.0f, 0), new(4.3f, 2.1f, 0), new(3.3f, 1.3f, 0)];
        enemyPositions = [new(6.8f, 1.5f, 0), new(7.7f, 1.0f, 0), new(8.0f, 2.0f, 0), new(8.9f, 1.3f, 0), new(9.7f, 1.9f, 0)];
        playerAreaCenterPos = stageField.TransformPoint(new Vector3(3.1f, 1.5f, 0));
        enemyAreaCenterPos = stageField.TransformPoint(new Vector3(8.2f, 1.5f, 0));
        vestigeObj = new SceneObject("Vestige", stageField).AddComponent<VestigeObject>();
        vestigeObj.SceneObject.SetActive(false);
        blackScreen = new SceneObject("BlackScreen", Transform);
        blackScreen.AddComponent<FocusDarkening>();
        blackScreen.SetActive(false);
    }
}
