namespace Vortane.QX;

public static partial class ResourcesManager
{
    /// <summary>One cached resource and how many hold it.</summary>
    public sealed class ResourceInfo(ResourceType resType, object resource, string key)
    {
        public ResourceType resType { get; } = resType;

        public object resource { get; } = resource;

        public string key { get; } = key;

        /// <summary>Holders; may go below 0 when released more often than loaded, which counts as unheld.</summary>
        public int refCnt { get; private set; } = 1;

        public bool IsUnused => refCnt <= 0;

        public object AddRef()
        {
            refCnt++;
            return resource;
        }

        public void RemoveRef() => refCnt--;
    }
}
