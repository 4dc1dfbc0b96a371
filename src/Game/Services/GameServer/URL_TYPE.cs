/*
 * VNWWW.Send passes these values to Config.GetURL, which throws for a value without a path entry.
 */
namespace Vortane;

/// <summary>The game server's operations, keys of <see cref="Config.URL_List"/>.</summary>
public enum URL_TYPE
{
    DataSave = 0,
    DataLoad = 1,
    DataDelete = 2,
    IDChange = 3,
    GetToken = 4,
    MessageGet = 5,
    MessageReceive = 6,
    Coupon = 7,
    VersionCheck = 8,
    /// <summary>
    /// Its own entry is empty; GetURL returns the ReceiptCheck_Google path instead.
    /// </summary>
    ReceiptCheck = 9,
    ReceiptCheck_Google = 10,
    ReceiptCheck_Apple = 11,
    ReceiptCheck_Complete = 12,
    ReceiptCheck_Sandbox = 13,
    GetServerTime = 14,
    Statics = 15,
}
