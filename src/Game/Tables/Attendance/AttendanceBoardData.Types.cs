namespace Vortane.QX;

public sealed partial class AttendanceBoardData
{
    public enum OpenType
    {
        /// <summary>Always open.</summary>
        None = 0,

        /// <summary>Open only while a server event is attached.</summary>
        Event = 1,
    }

    public enum AttendanceType
    {
        Basic = 0,
        Continuous = 1,
        Stamp = 2,
    }

    public enum CompleteType
    {
        /// <summary>The board restarts once every reward was taken.</summary>
        Repeat = 0,

        /// <summary>The board ends.</summary>
        Onece = 1,
    }

    public enum AcceptType
    {
        /// <summary>The day's reward is paid at check-in.</summary>
        Auto = 0,

        /// <summary>The player takes it.</summary>
        Manual = 1,
    }
}
