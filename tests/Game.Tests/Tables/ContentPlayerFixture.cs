namespace Game.Tests.Tables;

/// <summary>A new level-1 player's records over a load of every authored table in the fixed order.</summary>
public abstract class ContentPlayerFixture : TableFixture
{
    protected ContentPlayerFixture()
    {
        WriteContentTables();
        UnloadFullLoad();
        SignIn(1);
    }

    public override void Dispose()
    {
        UnloadFullLoad();
        base.Dispose();
    }
}
