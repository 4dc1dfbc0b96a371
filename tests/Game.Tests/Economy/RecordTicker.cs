namespace Game.Tests.Economy;

/// <summary>Ticks one record every frame, as the record hub does for the records it lists.</summary>
public sealed class RecordTicker : Component
{
    public BackendEntity? Record { get; set; }

    public static RecordTicker Attach(BackendEntity record)
    {
        var ticker = new SceneObject("Ticker").AddComponent<RecordTicker>();
        ticker.Record = record;
        return ticker;
    }

    protected override void Update() => Record?.UpdateTimer();
}
