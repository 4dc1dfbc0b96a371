using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>Action-log types that never leave the device.</summary>
    private readonly List<string> disableLogType =
    [
        "SaveDataException",
        "SaveDataFail",
        "unit_level_up",
        "user_level_up",
        "challenge_stage_end",
        "drop_dia_normalStage",
        "drop_item_offline",
        "labo_level_up",
    ];

    /// <summary>
    /// Queues one action-log row of the given type. A disabled type is dropped (its callback never
    /// runs); once an account is loaded the parameters carry "Indate", "nickName" and "version".
    /// A failure reaches only the callback: no dialog, no retry.
    /// </summary>
    public void SendLog(string logType, BackendParams param, Action<bool>? callback = null)
    {
        if (disableLogType.Contains(logType))
            return;
        if (Indate.Length > 0)
            param.Add("Indate", Indate).Add("nickName", myInfo.nickName).Add("version", Application.Version);
        Kit.InsertLog(logType, param, reply => callback?.Invoke(reply.IsSuccess()));
    }
}
