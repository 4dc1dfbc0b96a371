namespace Vortane;

/// <summary>Sizes and counts of a download, with a speed from the two most recent sampling points.</summary>
public class Progress
{
    public enum UNIT
    {
        BYTE = 0,
        KB = 1,
        MB = 2,
        GB = 3,
    }

    private long completedSize;
    private long lastTime;
    private long lastValue;
    private long lastTime2;
    private long lastValue2;

    public Progress()
        : this(0, 0)
    {
    }

    public Progress(long totalSize, long completedSize)
    {
        TotalSize = totalSize;
        this.completedSize = completedSize;
        lastTime = lastTime2 = Now();
        lastValue = lastValue2 = completedSize;
    }

    public long TotalSize { get; set; }

    public long CompletedSize
    {
        get => completedSize;
        set
        {
            completedSize = value;
            OnUpdate();
        }
    }

    public int TotalCount { get; set; }

    public int CompletedCount { get; set; }

    /// <summary>Bytes per second since the older sampling point.</summary>
    public float speed { get; private set; }

    public virtual float Value => TotalSize >= 1 ? (float)completedSize / TotalSize : 0;

    public virtual float GetTotalSize(UNIT unit) => Scale(TotalSize, unit);

    public virtual float GetCompletedSize(UNIT unit) => Scale(completedSize, unit);

    public virtual float GetSpeed(UNIT unit) => Scale(speed, unit);

    /// <summary>Moves the sampling points once a second has passed and recomputes the speed; 0 when no time has passed.</summary>
    public void OnUpdate()
    {
        var now = Now();
        if (now - lastTime > 999)
        {
            (lastTime2, lastValue2) = (lastTime, lastValue);
            (lastTime, lastValue) = (now, completedSize);
        }
        var seconds = (now - lastTime2) / 1000f;
        speed = seconds > 0 ? (completedSize - lastValue2) / seconds : 0;
    }

    private static float Scale(float value, UNIT unit) => unit switch
    {
        UNIT.KB => value / 1024f,
        UNIT.MB => value / 1048576f,
        UNIT.GB => value / 1073741824f,
        _ => value,
    };

    private static long Now() => (long)(Engine.Time.RealtimeSinceStartup * 1000);
}
