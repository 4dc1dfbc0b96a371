namespace Vortane.QX;

public sealed partial class StageData
{
    /// <summary>One object that can appear: its list, its unit or vestige id, its running weight and its drops.</summary>
    public sealed partial class RespawnData
    {
        public RespawnData()
        {
        }

        public RespawnData(RespawnType respawnType, int respawnObjID, float appearRatio, DropInfo? dropInfo)
        {
            this.respawnType = respawnType;
            this.respawnObjID = respawnObjID;
            this.appearRatio = appearRatio;
            this.dropInfo = dropInfo;
        }

        public RespawnType respawnType { get; private set; }

        /// <summary>A unit id, or a vestige id for <see cref="RespawnType.vestige"/>.</summary>
        public int respawnObjID { get; private set; }

        /// <summary>The running total of its list's weights up to and including this object.</summary>
        public float appearRatio { get; private set; }

        public DropInfo? dropInfo { get; private set; }

        public bool isBoss => respawnType is RespawnType.semiBoss or RespawnType.boss or RespawnType.hiddenBoss;

        /// <summary>The vestige row for a vestige, the unit row otherwise; null when the id names none.</summary>
        public VNData? GetRespawnObjectData() =>
            respawnType == RespawnType.vestige ? VestigeTable.GetData(respawnObjID) : BODataTable.GetUnitData(respawnObjID);

        /// <summary>The device form as a map of the game's JSON tree; drops only when the object has them.</summary>
        public Dictionary<string, object?> ExportDataDic(bool isAll)
        {
            var members = new Dictionary<string, object?>
            {
                ["respawnType"] = (int)respawnType,
                ["respawnObjID"] = respawnObjID,
                ["appearRatio"] = (double)appearRatio,
            };
            if (dropInfo is not null)
                members["dropInfo"] = new JSONObject(dropInfo.ExportDataDic(isAll).ToJsonString()).Data;
            return members;
        }

        /// <summary>The server form: as the device form with the weight cut to three decimals.</summary>
        public Dictionary<string, object?> ExportData(bool isAll)
        {
            var members = ExportDataDic(isAll);
            members["appearRatio"] = Math.Truncate((double)(appearRatio * 1000f)) / 1000;
            return members;
        }

        /// <summary>Reads a saved form; false without data.</summary>
        public bool ImportData(JSONObject? json)
        {
            if (json?.Data is null)
                return false;
            respawnType = (RespawnType)json.GetInt("respawnType", 0);
            respawnObjID = json.GetInt("respawnObjID", 0);
            appearRatio = json.GetFloat("appearRatio", 0);
            dropInfo = json.GetJSONObject("dropInfo") is { } drops ? new DropInfo(drops) : null;
            return true;
        }
    }
}
