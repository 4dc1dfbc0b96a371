using System.Collections;
using System.Globalization;
using Engine;

namespace Vortane.QX;

// The advertising partner's completion request, sent once when the title opens; nothing waits for it.
public sealed partial class Title
{
    public static readonly TimeSpan PartnerTimeout = TimeSpan.FromSeconds(10);

    private void SendIVERequset()
    {
        if (string.IsNullOrEmpty(Config.URL_IVE))
            return;
        // The desktop has no advertising identifier: the request goes with an empty one.
        StartRoutine(GetRequset(""));
    }

    /// <summary>A diagnostic handler: the completion request with a fixed advertising identifier.</summary>
    public void TestURI()
    {
        if (!string.IsNullOrEmpty(Config.URL_IVE))
            StartRoutine(GetRequset("12341"));
    }

    private IEnumerator GetRequset(string advertiseID)
    {
        var url = Util.GeturlAppend(Config.URL_IVE, "ai", Uri.EscapeDataString(Config.CONST_IVE_KEY.ToString(CultureInfo.InvariantCulture)));
        url = Util.GeturlAppend(url, "av", Uri.EscapeDataString(advertiseID));
        WebRequest request;
        try
        {
            request = WebRequest.Get(url, PartnerTimeout);
        }
        catch (UriFormatException)
        {
            yield break;
        }
        yield return request;
    }
}
