namespace Game.Tests.Support;

/// <summary>A bare component whose routines a test starts.</summary>
public sealed class RoutineHolder : Component
{
}
