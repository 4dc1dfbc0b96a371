namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>One save request waiting for the save process; a later request merges into it while it waits.</summary>
    public sealed class SaveRequestInfo
    {
        public SaveRequestInfo(Action<bool, int>? callBack, bool showLoadingIndicator, bool isAll, int termSecond, BackendEntity[] targets)
        {
            this.callBack = callBack;
            this.showLoadingIndicator = showLoadingIndicator;
            this.isAll = isAll;
            this.termSecond = termSecond;
            this.targets = targets;
        }

        public Action<bool, int>? callBack { get; }
        public bool showLoadingIndicator { get; }
        public bool isAll { get; }
        public int termSecond { get; }
        public BackendEntity[] targets { get; }

        /// <summary>
        /// The waiting request folded into the new one: the new targets first, then the waiting ones not
        /// among them; the waiting callback runs before the new one; either flag; the shorter term.
        /// </summary>
        public static SaveRequestInfo Merge(SaveRequestInfo waiting, SaveRequestInfo later)
        {
            var targets = later.targets.Concat(waiting.targets.Where(t => !later.targets.Contains(t))).ToArray();
            Action<bool, int>? both = waiting.callBack is null && later.callBack is null ? null : (success, code) =>
            {
                waiting.callBack?.Invoke(success, code);
                later.callBack?.Invoke(success, code);
            };
            return new SaveRequestInfo(both, waiting.showLoadingIndicator || later.showLoadingIndicator, waiting.isAll || later.isAll,
                Math.Min(waiting.termSecond, later.termSecond), targets);
        }
    }
}
