using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// The battle HUD's stack of acquired-parts notices in normal stages, newest at row 0, fed by the
/// dropped-parts record. The stack is rebuilt from the record when it refreshes with nothing showing,
/// and emptied when the part is disabled.
/// </summary>
public sealed class GetPartsListUI : UIParts
{
    public string poolName = "GetPartsUIPool";
    public string templateName = "GetPartsUI";
    public readonly List<GetPartsUI> activeList = [];
    public SceneObject? contents;

    /// <summary>Where the pool's group hangs; notices are placed relative to it.</summary>
    public Transform? poolParent;

    private readonly EventFollower<BattleRecord> recordEvents;
    private readonly EventFollower<DropPartsRecord> dropEvents;

    public GetPartsListUI()
    {
        recordEvents = new(r => r.OnChangeStage += Refresh, r => r.OnChangeStage -= Refresh);
        dropEvents = new(d => d.OnChangeList += DropPartsRecord_OnChangeList, d => d.OnChangeList -= DropPartsRecord_OnChangeList);
    }

    public SpawnPool pool => UIObjectPool.Ensure(poolName, poolParent ?? contents?.Transform ?? Transform);

    public override void Refresh()
    {
        var infos = VNRecord.dropPartsRecord?.dropPartsInfos;
        if ((VNRecord.battleRecord?.selectMode ?? StageType.Normal) != StageType.Normal || infos is not { Count: > 0 })
        {
            contents?.SetActive(false);
            return;
        }
        var showing = activeList.Count > 0 && (contents?.ActiveSelf ?? true);
        contents?.SetActive(true);
        if (!showing)
            _InitList();
    }

    /// <summary>A new part; with the stack hidden (nothing was got before) the stack is shown and built from the record, which holds it already.</summary>
    public void DropPartsRecord_OnChangeList(DropPartsInfo info)
    {
        if (contents is { ActiveSelf: false })
            Refresh();
        else
            SpawnLabel(info);
    }

    public void AddPartsUI(DropPartsInfo info) => SpawnLabel(info);

    public GetPartsUI? SpawnLabel(DropPartsInfo info)
    {
        var spawnPool = pool;
        if (UIObjectPool.Spawn(spawnPool, templateName, spawnPool.Group)?.GetComponent<GetPartsUI>() is not { } notice)
            return null;
        notice.parent = this;
        notice.ShowAnimate(info, 0);
        foreach (var older in activeList)
            older.MoveTo(older.mIndex + 1);
        activeList.Add(notice);
        return notice;
    }

    public void Despawn(GetPartsUI partsUI)
    {
        UIObjectPool.Despawn(poolName, partsUI.SceneObject);
        activeList.Remove(partsUI);
    }

    public void DespawnAll()
    {
        foreach (var notice in activeList)
        {
            notice.HideUI(false);
            UIObjectPool.Despawn(poolName, notice.SceneObject);
        }
        activeList.Clear();
    }

    public void _InitList()
    {
        DespawnAll();
        foreach (var info in VNRecord.dropPartsRecord?.dropPartsInfos.ToList() ?? [])
            SpawnLabel(info);
    }

    protected override void OnSubscribe(bool on)
    {
        recordEvents.Follow(on ? VNRecord.battleRecord : null);
        dropEvents.Follow(on ? VNRecord.dropPartsRecord : null);
        if (!on)
            DespawnAll();
    }
}
