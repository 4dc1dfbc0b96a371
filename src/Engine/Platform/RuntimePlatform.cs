/*
 * Tells desktop, Android and iPhone apart.
 */
namespace Engine;

public enum RuntimePlatform
{
    /// <summary>
    /// Value 0, so an unset field reads as this.
    /// </summary>
    Desktop,
    Android,
    IPhone,
}
