using System.Text.Json.Nodes;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>The signed-in account as the user-info reply tells it; every field empty when made without a reply.</summary>
    public sealed class UserInfo
    {
        public UserInfo()
        {
        }

        public UserInfo(JsonNode? result) => UpdateInfo(result);

        public string uid { get; private set; } = "";
        public string nickName { get; private set; } = "";
        public string inDate { get; private set; } = "";
        public string subscriptionType { get; private set; } = "";
        public string emailForFindPassword { get; private set; } = "";

        /// <summary>Takes the fields from the reply's "row" (a missing or null member gives empty text); the uid is built last.</summary>
        public void UpdateInfo(JsonNode? result)
        {
            if (result is null)
                return;
            var row = result.GetJSONObject("row");
            nickName = row.GetString("nickname");
            inDate = row.GetString("inDate");
            subscriptionType = row.GetString("subscriptionType");
            emailForFindPassword = row.GetString("emailForFindPassword");
            uid = $"{inDate}_{nickName}";
        }

        public void UpdateUID(string id) => uid = id;

        /// <summary>Replaces the nickname and tells the player's account record, which raises its event.</summary>
        public void UpdateNickName(string newNickName)
        {
            nickName = newNickName;
            VNRecord.userInfo?.ChangeNickname();
        }
    }
}
