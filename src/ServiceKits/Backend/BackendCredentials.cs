using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Files;

namespace ServiceKits.Backend;

/// <summary>
/// What the kit keeps for the next start: the guest credential and the stored sign-in token, in one
/// file readable by the owner only, written atomically. The access token lives in memory alone.
/// Used from the worker and the main thread, so every member is behind one lock.
/// </summary>
internal sealed class BackendCredentials
{
    public const string FileName = "backend-credentials.json";
    private readonly Lock gate = new();
    private readonly string? path;
    private string guestId = "";
    private string guestSecret = "";
    private string refreshToken = "";
    private string accessToken = "";

    public BackendCredentials(string? folder)
    {
        path = folder is null ? null : Path.Combine(folder, FileName);
        Read();
    }

    public string AccessToken { get { lock (gate) return accessToken; } }
    public string RefreshToken { get { lock (gate) return refreshToken; } }
    public (string Id, string Secret) Guest { get { lock (gate) return (guestId, guestSecret); } }

    public void SignedIn(string access, string refresh)
    {
        lock (gate)
        {
            accessToken = access;
            refreshToken = refresh;
            Write();
        }
    }

    public void GuestCreated(string id, string secret)
    {
        lock (gate)
        {
            guestId = id;
            guestSecret = secret;
            Write();
        }
    }

    public void SignedOut()
    {
        lock (gate)
        {
            accessToken = "";
            refreshToken = "";
            Write();
        }
    }

    public void ForgetGuest()
    {
        lock (gate)
        {
            guestId = "";
            guestSecret = "";
            Write();
        }
    }

    private void Read()
    {
        if (path is null || !File.Exists(path))
            return;
        try
        {
            var saved = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            guestId = TypedJson.Text(saved, "guestId");
            guestSecret = TypedJson.Text(saved, "guestSecret");
            refreshToken = TypedJson.Text(saved, "refreshToken");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // A damaged file only costs a new sign-in; the game then signs up or in again.
            Log.Warning("[BackendKit] Stored credentials could not be read: " + e.Message);
        }
    }

    private void Write()
    {
        if (path is null)
            return;
        var saved = new JsonObject { ["guestId"] = guestId, ["guestSecret"] = guestSecret, ["refreshToken"] = refreshToken };
        OwnerOnlyFile.Write(path, saved.ToJsonString());
    }
}
