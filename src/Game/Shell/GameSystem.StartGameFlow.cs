using System.Collections;

namespace Vortane.QX;

// The whole start in one routine: the records, the server rows when not yet fetched, then the game.
public sealed partial class GameSystem
{
    public void StartGameFlow() => StartRoutine(_StartGameFlow());

    private IEnumerator _StartGameFlow()
    {
        DataInit();
        if (!VNRecord.IsGetData)
            yield return VNRecord.GetData();
        GameStart();
    }
}
