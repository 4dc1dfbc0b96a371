namespace Vortane.QX;

public sealed partial class SoundManager
{
    /// <summary>The voices of one effect clip and when it last started; kept for the rest of the run.</summary>
    public sealed class ActiveSoundInfo
    {
        /// <summary>Position in the list of the voice last started or reused.</summary>
        public int index { get; set; }

        /// <summary>Unscaled real time in seconds of the clip's last start.</summary>
        public float lastPlayTime { get; set; }

        public List<SoundObject> activeSoundObjList { get; } = [];
    }
}
