namespace Vortane;

/// <summary>A status sheet of 32-bit float values (battle status, attributes).</summary>
public abstract class TStatusDataFloat : TStatusData<float>
{
    protected TStatusDataFloat(JSONObject? data)
        : base(data)
    {
    }
}
