using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>Additions to the backend kit's parameter map.</summary>
public static class BackendParamExtentions
{
    /// <summary>Adds the acquisition text under "acquisition".</summary>
    public static BackendParams AddAcquisition(this BackendParams param, string acquisition) => param.Add("acquisition", acquisition);
}
