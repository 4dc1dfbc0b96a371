namespace Vortane.QX;

/// <summary>The access-token check before a robot operation: on failure the fail sound and the "NetworkFail" warning, nothing run.</summary>
public static class RobotTokenCheck
{
    public static void Run(Action onAlive) => VNRecord.IsAccessTokenAlive(alive =>
    {
        if (!alive)
        {
            UISound.Fail();
            UIManager.Instance?.SpawnWarningOKPopup(UIText.Term(VNRecord.NetworkFailTerm), "", null);
            return;
        }
        onAlive();
    }, true);
}
