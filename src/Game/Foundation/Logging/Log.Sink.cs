namespace Vortane;

public static partial class Log
{
    /// <summary>Where log lines go and where the per-category switches are read.</summary>
    internal interface ILogSink
    {
        void Warning(string line);
        void Error(string line);
        int ReadSwitch(string key);
    }

    internal static ILogSink Sink { get; set; } = new NullSink();

    private sealed class NullSink : ILogSink
    {
        public void Warning(string line)
        {
        }

        public void Error(string line)
        {
        }

        public int ReadSwitch(string key) => 1;
    }
}
