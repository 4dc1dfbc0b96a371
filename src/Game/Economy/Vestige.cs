namespace Vortane.QX;

/// <summary>A vestige placed in a search wave, remembering the spawn entry that made it.</summary>
public sealed class Vestige
{
    public Vestige(VestigeData? data, StageData.RespawnData? respawnData)
    {
        key = Guid.NewGuid().ToString();
        this.data = data;
        dataID = data?.id ?? -1;
        this.respawnData = respawnData;
    }

    public string key { get; }

    public VestigeData? data { get; }

    public int dataID { get; }

    public StageData.RespawnData? respawnData { get; }
}
