using System.Numerics;
using Engine;
using Engine.Pooling;

namespace Vortane.QX;

/// <summary>
/// Short messages, one at a time: a text equal to the one shown or one waiting is dropped, up to
/// five wait in a queue, the rest are dropped. Toasts come from the spawn pool "ToastMessagePool".
/// </summary>
public sealed class ToastMessageUI : UI_Singleton<ToastMessageUI>
{
    public const string PoolName = "ToastMessagePool";
    public const string TemplatePath = "ToastMessage";
    public const int QueueLimit = 5;

    public readonly Queue<ShowInfo> messageQue = new();
    public readonly List<ToastMessage> activeList = [];
    private SceneObject? template;

    /// <summary>One waiting toast.</summary>
    public readonly record struct ShowInfo(string text, Vector3 position);

    protected override void Awake()
    {
        if (!HasInstance)
            _instance = this;
    }

    /// <summary>Shows or queues a toast; the toast shown now, or none when it was queued or dropped.</summary>
    public static ToastMessage? SpawnLabel(string text, Vector3 position)
    {
        if (!HasInstance)
            return null;
        var ui = Instance!;
        if (ui.activeList.Count == 0)
            return ui.Show(text, position);
        if (ui.activeList.Any(t => t.label?.Text == text) || ui.messageQue.Any(q => q.text == text))
            return null;
        if (ui.messageQue.Count < QueueLimit)
            ui.messageQue.Enqueue(new ShowInfo(text, position));
        return null;
    }

    /// <summary>Returns a toast to the pool and shows the next waiting one.</summary>
    public static void DespawnLabel(ToastMessage toast)
    {
        if (!HasInstance)
            return;
        var ui = Instance!;
        if (PoolManager.Pools.Get(PoolName) is { } pool && pool.IsSpawned(toast.SceneObject))
            pool.Despawn(toast.SceneObject);
        ui.activeList.Remove(toast);
        if (ui.messageQue.TryDequeue(out var next))
            SpawnLabel(next.text, next.position);
    }

    /// <summary>Hides every active toast; nothing in the game calls it.</summary>
    public void HideAll()
    {
        foreach (var toast in activeList.ToArray())
            toast.Hide();
    }

    private ToastMessage? Show(string text, Vector3 position)
    {
        if (Template() is not { } made)
            return null;
        var pool = PoolManager.Pools.Get(PoolName) ?? PoolManager.Pools.Create(PoolName);
        var toast = pool.Spawn(made, Vector3.Zero, Vector3.Zero, Transform).GetComponent<ToastMessage>();
        if (toast is null)
            return null;
        activeList.Add(toast);
        toast.Show(text, position);
        return toast;
    }

    private SceneObject? Template()
    {
        if (template is { IsDestroyed: false })
            return template;
        WindowEntry.Register(WindowLayouts.Entries);
        template = Resources.Instantiate(TemplatePath, Transform);
        template?.SetActive(false);
        return template;
    }
}
