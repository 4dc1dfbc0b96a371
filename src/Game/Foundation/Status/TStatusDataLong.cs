namespace Vortane;

/// <summary>A status sheet of signed 64-bit values (wealth).</summary>
public abstract class TStatusDataLong : TStatusData<long>
{
    protected TStatusDataLong(JSONObject? data)
        : base(data)
    {
    }
}
