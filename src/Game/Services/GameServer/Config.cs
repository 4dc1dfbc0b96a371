namespace Vortane;

/// <summary>Where the game server is and the paths of its operations.</summary>
public static class Config
{
    public const string GAME_NAME = "cogstorm";

    /// <summary>Empty; nothing reads it.</summary>
    public const string Key_BackEndCustomID = "";

    /// <summary>Scheme and host of the game server, without a trailing slash; set at start-up.</summary>
    public static string BASE_URL { get; set; } = "";

    /// <summary>The game's numeric key at the advertising partner.</summary>
    public static int CONST_IVE_KEY { get; set; }

    /// <summary>The advertising partner's completion endpoint.</summary>
    public static string URL_IVE { get; set; } = "";

    /// <summary>Where the settings' support mail goes.</summary>
    public static string SUPPORT_MAIL { get; set; } = "support@cogstorm.example";

    /// <summary>The community page the settings link to (Korean Android players only).</summary>
    public static string CAFE_URL { get; set; } = "";

    internal static void Reset()
    {
        BASE_URL = "";
        CONST_IVE_KEY = 0;
        URL_IVE = "";
        SUPPORT_MAIL = "support@cogstorm.example";
        CAFE_URL = "";
    }

    public static readonly IReadOnlyDictionary<URL_TYPE, string> URL_List = new Dictionary<URL_TYPE, string>
    {
        [URL_TYPE.DataSave] = "/user/dataBackup",
        [URL_TYPE.DataLoad] = "/user/dataRestore",
        [URL_TYPE.DataDelete] = "/user/dataDelete",
        [URL_TYPE.IDChange] = "/user/uidChange",
        [URL_TYPE.GetToken] = "/user/getToken",
        [URL_TYPE.MessageGet] = "/message/getMessage",
        [URL_TYPE.MessageReceive] = "/message/receive",
        [URL_TYPE.Coupon] = "/user/coupon",
        [URL_TYPE.VersionCheck] = "/user/version",
        [URL_TYPE.ReceiptCheck] = "",
        [URL_TYPE.ReceiptCheck_Google] = "/verifyReceipt/onestore",
        [URL_TYPE.ReceiptCheck_Apple] = "/verifyReceipt/apple",
        [URL_TYPE.ReceiptCheck_Complete] = "/verifyReceipt/receive",
        [URL_TYPE.ReceiptCheck_Sandbox] = "/verifyReceipt/onestoreTest",
        [URL_TYPE.GetServerTime] = "/user/getCurrentTime",
        [URL_TYPE.Statics] = "/statics",
    };

    /// <summary>The receipt path of the running platform (desktop takes the store's, not Apple's).</summary>
    public static string URL_RECEIPT => URL_List[URL_TYPE.ReceiptCheck_Google];

    public static string GetURL(URL_TYPE type) => type == URL_TYPE.ReceiptCheck ? URL_RECEIPT : URL_List[type];
}
