namespace Vortane.QX;

public sealed partial class LoginManager
{
    /// <summary>A platform identity: the platform's user id, how it signed in and its identity token.</summary>
    public sealed class UserInfo(string id, UserInfo.LoginType loginType, string token) : Vortane.Nullable
    {
        /// <summary>The sign-in kinds; the account record stores them as numbers, -1 for signed out.</summary>
        public enum LoginType
        {
            Guest = 0,
            Apple = 1,
            Google = 2,
        }

        public string id { get; } = id;

        public LoginType loginType { get; } = loginType;

        /// <summary>The identity token; never written to the log.</summary>
        public string token { get; } = token;

        public string profileURL => "";
    }
}
